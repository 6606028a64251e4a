using System.Numerics;
using Duskwold.App;
using Duskwold.Content.Scenes;
using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Raylib;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Playthrough;

/// <summary>
/// The whole game booted on a fresh data folder against its embedded server, stepped frame by frame with the
/// player's input injected: taps, drags and wheel notches go where a player's would. With a window (under a
/// display) the same run can take screenshots.
/// </summary>
public sealed class CityTour : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly HeadlessInputBackend _input = new();
    private readonly string _data;
    private readonly bool _ownsData;
    private readonly StringWriter _output = new();

    private readonly bool _window;
    private readonly bool _tutorials;
    private readonly bool _storeAsks;
    private readonly IInstaller[] _projectInstallers;
    private readonly AudioRecorder? _audio;
    private readonly string? _serverBundle;

    public CityTour(bool window = false, params IInstaller[] projectInstallers)
        : this(Directory.CreateTempSubdirectory("duskwold-city-").FullName, ownsData: true, new SettableClock(), window, projectInstallers)
    {
    }

    /// <summary>A boot on a device the caller keeps (a player's device started again): its data folder and its
    /// clock outlive the boot.</summary>
    public CityTour(string dataPath, SettableClock clock, bool window = false, params IInstaller[] projectInstallers)
        : this(dataPath, ownsData: false, clock, window, projectInstallers)
    {
    }

    /// <summary>A boot on a kept device with the tutorials on, as a player has them; the other tours play the game
    /// their own way with the tutorials off.</summary>
    public static CityTour WithTutorials(string dataPath, SettableClock clock, bool window = false) =>
        new(dataPath, ownsData: false, clock, window, [], tutorials: true);

    /// <summary>A boot on a kept device whose sound goes to <paramref name="audio"/> (a recording device, on the game's
    /// time) rather than to the machine's.</summary>
    public static CityTour Heard(string dataPath, SettableClock clock, AudioRecorder audio, bool window = false, bool tutorials = false) =>
        new(dataPath, ownsData: false, clock, window, [], tutorials, audio);

    /// <summary>A new device with the tutorials on, against an embedded server that serves the bundle copy in
    /// <paramref name="serverBundle"/> (a player the server gives other game variables).</summary>
    public static CityTour ServedFrom(string serverBundle, bool window = false) =>
        new(Directory.CreateTempSubdirectory("duskwold-city-").FullName, ownsData: true, new SettableClock(), window, [], tutorials: true, serverBundle: serverBundle);

    /// <summary>A new device whose store asks with its purchase sheet before it pays, as a player's does; the other
    /// tours buy by script and their store pays at once.</summary>
    public static CityTour StoreAsking(bool window = false) =>
        new(Directory.CreateTempSubdirectory("duskwold-city-").FullName, ownsData: true, new SettableClock(), window, [], storeAsks: true);

    private CityTour(string dataPath, bool ownsData, SettableClock clock, bool window, IInstaller[] projectInstallers, bool tutorials = false, AudioRecorder? audio = null,
        bool storeAsks = false, string? serverBundle = null)
    {
        _serverBundle = serverBundle;
        _tutorials = tutorials;
        _storeAsks = storeAsks;
        _audio = audio;
        _data = dataPath;
        _ownsData = ownsData;
        Clock = clock;
        _window = window;
        _projectInstallers = projectInstallers;
        (App, Loop) = Boot();
    }

    public GameApp App { get; private set; }

    public EngineLoop Loop { get; private set; }

    /// <summary>The device's and the embedded server's clock; it outlives restarts.</summary>
    public SettableClock Clock { get; }

    /// <summary>
    /// Quits the game as a player does (the quit events save it, locally and to the server), lets
    /// <paramref name="away"/> pass on the device's and the server's clock, and starts it again on the same data
    /// folder. The new run's engine time begins at 0, as a fresh start of the program does.
    /// </summary>
    public void Restart(TimeSpan away)
    {
        App.Stop();
        Clock.Advance(away);
        (App, Loop) = Boot();
    }

    /// <summary>
    /// Lets <paramref name="span"/> pass while the game runs: the server's and the device's clock, and the engine's
    /// time in frames of at most <paramref name="frameSeconds"/> (the engine's cap on one frame is lifted meanwhile),
    /// so timers, delays and the once-a-second events catch up as after the device slept.
    /// </summary>
    public void AdvanceClocks(TimeSpan span, double frameSeconds = 60)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(span, TimeSpan.Zero);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frameSeconds);
        var cap = Loop.Time.MaximumDeltaTime;
        Loop.Time.MaximumDeltaTime = Math.Max(cap, frameSeconds);
        try
        {
            for (var left = span.TotalSeconds; left > 0; left -= frameSeconds)
            {
                var step = Math.Min(left, frameSeconds);
                Clock.Advance(TimeSpan.FromSeconds(step));
                Loop.RunFrame(step);
            }
        }
        finally
        {
            Loop.Time.MaximumDeltaTime = cap;
        }
    }

    private (GameApp App, EngineLoop Loop) Boot()
    {
        var options = new AppOptions { Headless = !_window, DataPath = _data, Seed = 5, Unpaced = true, Clock = Clock, TutorialsDisabled = !_tutorials, StorePaysAtOnce = !_storeAsks, ServerBundleFolder = _serverBundle };
        var app = AppComposition.Compose(options, _output, _output, o =>
        {
            var backends = _window ? RaylibBackends.Create(GameApp.WindowWidth, GameApp.WindowHeight, "Duskwold city tour", paced: !o.Unpaced) : EngineBackends.Headless(GameApp.WindowWidth, GameApp.WindowHeight);
            if (_audio is null)
                return backends with { Input = _input };
            // a recording device takes the machine's place, which is closed at once
            backends.Audio.Dispose();
            return backends with { Input = _input, Audio = _audio };
        });
        app.ProjectInstallers.AddRange(_projectInstallers);
        var loop = app.Start();
        if (_audio is { } audio)
            audio.Clock = () => loop.Time.UnscaledTime;
        return (app, loop);
    }

    public string Output => _output.ToString();

    /// <summary>The lines of a log the game wrote as errors or exceptions.</summary>
    public static IReadOnlyList<string> Failures(string log) =>
        log.Split('\n').Where(l => l.Contains("[Error]", StringComparison.Ordinal) || l.Contains("[Exception]", StringComparison.Ordinal)).ToList();

    /// <summary>The game's data folder (its save, preferences and analytics file).</summary>
    public string DataPath => _data;

    /// <summary>The analytics file's lines, once every line sent so far is written (the file is written off the frame).</summary>
    public List<Newtonsoft.Json.Linq.JObject> AnalyticsLines()
    {
        Game<Duskwold.Platform.Analytics.AnalyticsLog>()?.Flush();
        var path = Path.Combine(_data, Duskwold.Platform.Analytics.AnalyticsLog.FileName);
        return File.Exists(path) ? File.ReadAllLines(path).Select(Newtonsoft.Json.Linq.JObject.Parse).ToList() : [];
    }

    /// <summary>The game scene's binding of a contract (null while the game scene is not loaded).</summary>
    public T? Game<T>() where T : class =>
        Loop.Scenes.GetSceneByName(StartupContent.GameSceneName)?.Container is { } c && c.TryResolve<T>(out var value) ? value : null;

    /// <summary>Frames wait a millisecond each so that the embedded server's replies arrive within a few frames;
    /// a long run of frames that needs no reply soon (a soak, an hour of play) turns the wait off.</summary>
    public bool WaitsForServer { get; set; } = true;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Loop.RunFrame(FrameSeconds);
            if (WaitsForServer) Thread.Sleep(1);
        }
    }

    /// <summary>Runs whole frames, without waiting for the server between them, until that much engine time has passed.</summary>
    public void Wait(double seconds)
    {
        var waits = WaitsForServer;
        WaitsForServer = false;
        Step(Math.Max(1, (int)Math.Ceiling(seconds / FrameSeconds - 1e-9)));
        WaitsForServer = waits;
    }

    /// <summary>The number of the last save the game made; its file is written on the save's worker, a few frames later
    /// or more.</summary>
    public long LastSaveSequence => Game<ISaveService>()!.GetPersistentModel<GamePersistentModelBase>()!.saveSequence;

    /// <summary>The city of that id is loaded and played: saving on, no journey or scene change under way.</summary>
    public bool IsPlayingIn(string city) =>
        Game<ICitySystem>()?.CurrentLoadedCity?.Id == city && Game<ISaveService>() is { IsSavingEnabled: true }
        && Game<ITravelService>() is { IsTravelling: false } && Game<Kernel>() is { changingMainScene: false };

    /// <summary>Set for a journey a player's input alone plays: <see cref="OnMainThread(Action)"/>, the way a test calls
    /// the game's services to act, then refuses.</summary>
    public bool InputOnly { get; set; }

    /// <summary>
    /// Starts <paramref name="action"/> on the engine's main thread in the next frame, as a tap's handler would, so
    /// what it awaits resumes there too (started from the test's thread, its continuations would run on the test
    /// runner's context, off the main thread).
    /// </summary>
    public void OnMainThread(Action action)
    {
        if (InputOnly) throw new InvalidOperationException("this game is played by input alone: no work is posted to its main thread");
        Loop.MainThread.Post(_ => action(), null);
        Step();
    }

    /// <summary>Starts <paramref name="start"/> on the main thread as <see cref="OnMainThread(Action)"/> does and
    /// answers what it returned (the task of a flow the test then steps through).</summary>
    public T OnMainThread<T>(Func<T> start)
    {
        T started = default!;
        OnMainThread(() => { started = start(); });
        return started;
    }

    /// <summary>Starts the journey to <paramref name="destination"/> on the main thread, as a tap would: a journey
    /// saves, which only the main thread may.</summary>
    public void StartTravel(string destination, string origin) =>
        OnMainThread(() => _ = Game<ITravelService>()!.Travel(destination, origin, Game<GameCancellationTokenSource>()!.Token));

    /// <summary>Steps until the condition holds; fails with the log's tail when it does not within the frames. The
    /// budget is generous: the start, the server's replies and the scenes' loads go on in real time beside the frames,
    /// and a busy machine (a cold one, with few cores, running four games at once) stretches a first start over
    /// several thousand frames. It fails only once a minute of real time has passed too (<see cref="FrameWait"/>).</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 20_000, string what = "the condition")
    {
        if (FrameWait.StepUntil(condition, () => Step(), maxFrames)) return;
        throw new TimeoutException($"{what} did not happen within {maxFrames} frames and {FrameWait.Floor.TotalSeconds:0} s; log:\n{string.Join('\n', Output.Split('\n').TakeLast(400))}");
    }

    public void TapAt(Vector2 screen)
    {
        _input.PressPointer(screen);
        Step();
        _input.ReleasePointer();
        Step();
    }

    /// <summary>Taps the centre of an element found by name or text, as a player would: not in the moment the last tap
    /// brought it under the finger (<see cref="VisibleElementSearch.FindToTap"/>).</summary>
    public void Tap(string nameOrText) => TapAt(VisibleElementSearch.Centre(VisibleElementSearch.FindToTap(Loop.Ui, nameOrText, () => Step(), TapAt, FrameSeconds)));

    public Duskwold.Engine.UI.VisibleElement Find(string nameOrText) => VisibleElementSearch.Find(Loop.Ui.VisibleElements, nameOrText);

    public Duskwold.Engine.UI.VisibleElement? TryFind(string nameOrText) => VisibleElementSearch.TryFind(Loop.Ui.VisibleElements, nameOrText);

    /// <summary>The object named so, shown or in a folded footer column (<see cref="VisibleElementSearch.TryFindObject"/>).</summary>
    public Duskwold.Engine.Scenes.SceneObject? TryFindObject(string name) => VisibleElementSearch.TryFindObject(Loop.Ui.VisibleElements, name);

    /// <summary>The element named <paramref name="name"/> inside the one named <paramref name="ancestor"/>.</summary>
    public Duskwold.Engine.UI.VisibleElement FindWithin(string ancestor, string name) => VisibleElementSearch.FindWithin(Loop.Ui.VisibleElements, ancestor, name);

    /// <summary>The texts shown inside the element named <paramref name="ancestor"/>.</summary>
    public IReadOnlyList<string> TextsWithin(string ancestor) => VisibleElementSearch.TextsWithin(Loop.Ui.VisibleElements, ancestor);

    /// <summary>What a tap could work on in the last frame (see <see cref="VisibleElementSearch.Tappable"/>).</summary>
    public IReadOnlyList<Duskwold.Engine.UI.VisibleElement> Tappable() => VisibleElementSearch.Tappable(Loop.Ui.VisibleElements, Loop.Ui);

    /// <summary>Whether something named so (or inside what is named so) answers a tap now.</summary>
    public bool CanTap(string name) => VisibleElementSearch.CanTap(Loop.Ui.VisibleElements, Loop.Ui, name);

    /// <summary>Taps where a world object of the loaded scenes shows: the centre of its collider, else of its sprite.</summary>
    public void TapWorldObject(string name) =>
        TapAt(Loop.World.ScreenPointOf(Loop.Scenes.Find(name) ?? throw new InvalidOperationException($"no object named \"{name}\" is in the loaded scenes")));

    /// <summary>Types the text into the focused field (one frame).</summary>
    public void Type(string text)
    {
        _input.Type(text);
        Step();
    }

    /// <summary>The device's back key.</summary>
    public void Back() => PressKey(Duskwold.Engine.Input.Key.Escape);

    /// <summary>Presses and releases a key over two frames (Escape is the device's back key).</summary>
    public void PressKey(Duskwold.Engine.Input.Key key)
    {
        _input.PressKey(key);
        Step();
        _input.ReleaseKey(key);
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        DragAndHold(from, to, frames);
        Release();
    }

    /// <summary>Presses at <paramref name="from"/> and moves to <paramref name="to"/> over the frames, keeping the finger down.</summary>
    public void DragAndHold(Vector2 from, Vector2 to, int frames = 10)
    {
        _input.PressPointer(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            _input.MovePointer(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
    }

    /// <summary>Lifts the finger where it is.</summary>
    public void Release()
    {
        _input.ReleasePointer();
        Step();
    }

    /// <summary>
    /// Ends the run as a killed process does: nothing is saved at the end (saving is switched off first, so the quit
    /// writes nothing), <paramref name="away"/> passes and the game starts again on the same data folder. What the
    /// last save wrote is all the next run finds.
    /// </summary>
    public void Kill(TimeSpan away)
    {
        if (Game<ISaveService>() is { } save)
            save.IsSavingEnabled = false;
        Restart(away);
    }

    /// <summary>The device sends the game to the background for a frame and back, as a phone call does: the game saves.</summary>
    public void SendToBackground()
    {
        if (Loop.Backends.Window is not HeadlessWindowBackend window)
            throw new InvalidOperationException("only a headless window can be sent to the background");
        window.IsFocused = false;
        Step();
        window.IsFocused = true;
        Step();
    }

    /// <summary>Presses at <paramref name="at"/>, moves by <paramref name="drift"/> at once, holds for the seconds and releases.
    /// A debug build's developer overlay also takes a still press held for a second, which the shipped game has not:
    /// the hold leaves the overlay as it was, so the screens after it are the player's, unless
    /// <paramref name="reachesTheOverlay"/> (the overlay's own tests).</summary>
    public void Hold(Vector2 at, double seconds, Vector2 drift = default, bool reachesTheOverlay = false)
    {
        var overlay = reachesTheOverlay ? null : DevOverlay();
        var overlayShown = overlay?.IsShown;
        _input.PressPointer(at);
        Step();
        _input.MovePointer(at + drift);
        Step(Math.Max(1, (int)Math.Ceiling(seconds / FrameSeconds)));
        _input.ReleasePointer();
        Step();
        if (overlay is not null && overlay.IsShown != overlayShown)
            PressKey(Duskwold.UI.Screens.DevOverlay.Views.GameEditor.ToggleKey);
    }

    /// <summary>The developer overlay, which only a debug build binds.</summary>
    private Duskwold.UI.Screens.DevOverlay.Views.GameEditor? DevOverlay() =>
        Loop.ProjectContainer.TryResolve<Duskwold.UI.Screens.DevOverlay.Installer.DevOverlayInstaller.DevOverlayStarter>(out var starter) ? starter.Editor : null;

    public void Wheel(float notches, Vector2 at)
    {
        _input.MovePointer(at);
        _input.Scroll(notches);
        Step(15);
    }

    public bool Screenshot(string path, out string? error)
    {
        var request = new ScreenshotRequest(path);
        Loop.Backends.Render.RequestScreenshot(request);
        Step();
        error = request.Error;
        return request.Succeeded;
    }

    public void Dispose()
    {
        App.Stop();
        if (!_ownsData) return;
        try
        {
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
            // the server may still hold its database for a moment; the temp folder is cleaned by the system
        }
    }
}
