using Duskwold.App;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Game.Loop;
using Duskwold.Game.Save;
using Duskwold.Server.Save;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Playthrough;

/// <summary>
/// One player's machine: a data folder that outlives several boots of the whole game, headless, each against the
/// game server embedded in the program (a real loopback server with its database in the same folder).
/// </summary>
public sealed class PlayerDevice : IDisposable
{
    /// <summary>The frames a boot runs at least before it gives up on its condition: a first start on a busy machine
    /// (a cold one, with few cores, running four games at once) takes several thousand before the game plays. It gives
    /// up only once <see cref="Duskwold.TestSupport.FrameWait.Floor"/> of real time has passed too: the embedded
    /// server answers in real time, and on a loaded machine the frames run while its replies wait for a core.</summary>
    public const int MaxFrames = 20_000;

    public string DataPath { get; } = Directory.CreateTempSubdirectory("duskwold-play-").FullName;

    /// <summary>The device's and its embedded server's clock, kept across boots: advance it between two boots to
    /// come back after hours away.</summary>
    public SettableClock Clock { get; } = new();

    public string LocalSavePath => Path.Combine(DataPath, "Save", "LocalSave.json");

    /// <summary>Boots the game and runs frames until <paramref name="until"/> holds in a frame (or <see cref="MaxFrames"/>
    /// and a minute have both passed), against the embedded server or the one at <paramref name="server"/>.</summary>
    public Boot Start(Func<Boot, bool> until, Uri? server = null)
    {
        var output = new StringWriter();
        var app = AppComposition.Compose(new AppOptions { Headless = true, Unpaced = true, DataPath = DataPath, Seed = 5, ServerUrl = server, Clock = Clock, TutorialsDisabled = true, StorePaysAtOnce = true },
            output, output);
        var boot = new Boot(app, output);
        app.ProjectInstallers.Add(new ProbeInstaller(boot, until));
        boot.ExitCode = app.Run();
        return boot;
    }

    /// <summary>Boots until the game scene has turned saving on, which it does with the run's first save.</summary>
    public Boot StartUntilSaved() => Start(b => b.SaveService is { IsSavingEnabled: true });

    /// <summary>Boots until the game scene's first save has also reached the server.</summary>
    public Boot StartUntilUploaded() =>
        Start(b => b.SaveService is { IsSavingEnabled: true } && b.LastServerSaveTime != b.LastServerSaveTimeAtStart);

    /// <summary>Reads the server's database once the server has stopped.</summary>
    public T Server<T>(string sql, params object[] values)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(DataPath, EmbeddedGameServer.DatabaseFile)};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue("@p" + i, values[i]);
        return (T)Convert.ChangeType(command.ExecuteScalar()!, typeof(T), System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ServerExecute(string sql, params object[] values) => Server<long>(sql + "; SELECT 0", values);

    /// <summary>The newest copy of the player's game on the server, as text (read once the server has stopped).</summary>
    public string ServerCopy() => ZipWrapper.DecompressToString(Server<string>("SELECT body FROM saves WHERE id_user = @p0 ORDER BY id DESC LIMIT 1", UserId));

    /// <summary>When the server's copy was saved, as the server records it for the player.</summary>
    public int ServerSaveTime() => Server<int>("SELECT data_save_time FROM users WHERE id_user = @p0", UserId);

    /// <summary>The player's id as the device keeps it (empty before the first register).</summary>
    public string UserId => Preferences().GetString("lpid");

    /// <summary>The device's preferences, read from their file while the game is not running.</summary>
    public Duskwold.Engine.Platform.PreferenceStore Preferences() =>
        new(new Duskwold.Engine.Platform.DataFolder(DataPath), new Log());

    /// <summary>The local save file's document, deciphered.</summary>
    public JObject LocalDocument() => JObject.Parse(Encoder.DecodeData(File.ReadAllBytes(LocalSavePath)));

    /// <summary>The local save file once the last save <paramref name="game"/> made is on it: the file is written on the
    /// save's worker, which a busy machine keeps for more than the few frames a step runs after the save.</summary>
    public JObject SavedDocument(CityTour game)
    {
        var made = game.LastSaveSequence;
        game.StepUntil(() => File.Exists(LocalSavePath) && (long)LocalDocument()["saveSequence"]! >= made, what: $"save {made} on disk");
        return LocalDocument();
    }

    /// <summary>
    /// A document without what moves on its own while the game runs: the time of day, the generators' batch timers, the
    /// save count, and of each city's record all but which city it is (its save time, and its buildings' work, go on
    /// between two saves). Two saves of the same game a few frames apart are equal in this form.
    /// </summary>
    public static string WithoutClocks(JToken document)
    {
        var copy = document.DeepClone();
        copy.SelectToken("dayNightCycle.dayTimeProgress")?.Parent?.Remove();
        // Every save counts one more.
        copy.SelectToken("saveSequence")?.Parent?.Remove();
        // The resource generators count down to their next batch while the game runs.
        foreach (var countdown in copy.SelectTokens("$..timeUntilNextBatch").ToList()) countdown.Parent?.Remove();
        foreach (var record in copy.SelectTokens("$.cities.cities.*").OfType<JObject>().ToList())
            foreach (var member in record.Properties().Where(p => p.Name is not ("cityId" or "isEvent" or "eventId")).ToList()) member.Remove();
        return copy.ToString();
    }

    /// <summary>A document's cities alone, in the form of <see cref="WithoutClocks"/>: what a player built and holds.</summary>
    public static string CitiesWithoutClocks(JToken document) => WithoutClocks(new JObject { ["cities"] = document["cities"]!.DeepClone() });

    public void WriteLocalDocument(JObject document) => File.WriteAllBytes(LocalSavePath, Encoder.EncodeData(document.ToString(Formatting.None)));

    private static AESDataEncoder Encoder
    {
        get
        {
            var settings = new SaveSettings();
            return new AESDataEncoder(settings.encodeKey, settings.encodeSalt);
        }
    }

    public void Dispose() => Directory.Delete(DataPath, recursive: true);

    public sealed class Boot(GameApp app, StringWriter output)
    {
        public GameApp App { get; } = app;
        public int ExitCode { get; set; }
        public string Output => output.ToString();
        public int Frames { get; set; }

        public int LastServerSaveTimeAtStart { get; set; } = -1;

        public int LastServerSaveTime => Preferences?.GetInt(SaveController.LastServerSaveTimeKey) ?? 0;

        public Duskwold.Engine.Platform.PreferenceStore? Preferences { get; set; }

        public ISaveService? SaveService { get; set; }

        /// <summary>The game scene's context, once the scene is loaded.</summary>
        public Duskwold.Engine.Injection.DiContainer? GameScene { get; set; }

        /// <summary>The game scene's game system, once the scene is loaded.</summary>
        public GameSystem? GameSystem { get; set; }

        /// <summary>Frames that ran while the game system was playing.</summary>
        public int FramesPlaying { get; set; }

        public DuskwoldGamePersistentModel? Document => SaveService?.GetPersistentModel<DuskwoldGamePersistentModel>();
    }

    /// <summary>Each frame: find the game scene's save service and quit once the test's condition holds, or once the
    /// boot has run <see cref="MaxFrames"/> and the real time's floor has passed. Frames are paced at 1 ms so that the
    /// real HTTP round trips to the embedded server finish within a few frames.</summary>
    [GameLoopPlace(Tick = 1000)]
    private sealed class ProbeInstaller(Boot boot, Func<Boot, bool> until) : Installer, IGameTickable
    {
        [Inject] private EngineLoop _loop = null!;
        [Inject] private Duskwold.Engine.Platform.PreferenceStore _preferences = null!;
        private readonly System.Diagnostics.Stopwatch _running = System.Diagnostics.Stopwatch.StartNew();

        public override void InstallBindings()
        {
            Container.BindInterfacesAndSelfTo<ProbeInstaller>().FromInstance(this).NonLazy();
            Container.BindContextSystem<ProbeInstaller>();
            Container.Inject(this);
            boot.Preferences = _preferences;
            boot.LastServerSaveTimeAtStart = boot.LastServerSaveTime;
        }

        public void Tick(float deltaTime)
        {
            // The frames that finish the quit (the last server copy on its way) are not the test's to watch.
            if (_loop.Application.IsQuitRequested)
                return;
            boot.Frames++;
            var scene = _loop.Scenes.GetSceneByName(Duskwold.Content.Scenes.StartupContent.GameSceneName);
            if (scene?.Container is { } container && container.TryResolve<ISaveService>(out var service))
            {
                boot.SaveService = service;
                boot.GameScene = container;
            }
            if (scene?.Container is { } scope && scope.TryResolve<GameSystem>(out var gameSystem))
                boot.GameSystem = gameSystem;
            if (boot.GameSystem is { IsPlaying: true })
                boot.FramesPlaying++;
            if (until(boot) || (boot.Frames >= MaxFrames && _running.Elapsed >= Duskwold.TestSupport.FrameWait.Floor))
                _loop.Application.Quit();
            else
                Thread.Sleep(1);
        }
    }
}
