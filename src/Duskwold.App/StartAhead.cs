using Duskwold.Content.Battle;
using Duskwold.Content.Scenes;
using Duskwold.Content.Scenes.Cities;
using Duskwold.Content.Sprites;
using Duskwold.Content.World;
using Duskwold.Framework.Assets;
using Duskwold.Framework.Json;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Audio.Services;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls.User;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Server.Session;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Icons;

namespace Duskwold.App;

/// <summary>
/// The start-up work that needs neither the server nor the main thread, started on the thread pool beside the embedded
/// server while the main thread mostly waits for the login: the game's fixed icons and the UI kit's pieces (the icons'
/// registration and the loading screen take them before the login), the icon name patterns' shared tables, the HUD's pictures, the battles' unit sounds and badges (the game scene installs them), the first city's songs and currency icons, the ground of the
/// first city, its plots, decorations and weather and its buildings' looks in their first tier, each made once per run into its own cache (the pictures
/// read from the pack baked with the program, <see cref="BakedPictures"/>, where it has them; whatever is
/// not ready when it is needed is waited for, never made twice; what another city needs is painted when that city
/// loads), and a read of the built-in game data, once per process. The login's answer names the bundle to use; when it
/// is the built-in one, the game's model takes the tables read here (<see cref="GameDataReadAhead"/>) instead of
/// reading the same text on the main thread. The read also leaves the serializer's set-up of every table's row type
/// (found by reflection, with generated code per member, kept for the whole process), which a later read of a bundle
/// meets warm. It reads with the game's own serializer settings, so it meets the same converters.
/// It checks the text whole as JSON first (<see cref="WellFormedJson"/>), as the login does before it pours data into
/// the game's tables.
/// The game scene's binding installers are run once into a context that is thrown away
/// (<see cref="GameScene.InstallBindingsAhead"/>), so the scene's load meets their first-use work done.
/// The serializer's set-up of the types the login's first replies fill is made the same way, from the types alone, and
/// with it their members' getters and setters (<see cref="SetUpMembers"/>).
/// </summary>
public static class StartAhead
{
    /// <summary>The game-data bundle built into the program.</summary>
    public const string BuiltInBundleName = "duskwold_gamedata";

    /// <summary>The built-in game data read ahead, offered to the login as the read begins
    /// (<see cref="GameDataReadAhead"/>), and what the work ahead needs of the first city, read from it before the
    /// login may take its tables and change them.</summary>
    private static readonly Lazy<Task<FirstCityFacts>> FirstCity = new(() => Task.Run(ReadAndOfferGameData));

    /// <summary>What the login's first replies fill: the country lookup's answer, the call itself, the player and the
    /// player's data.</summary>
    public static readonly Type[] ReplyTypes = [typeof(GeoIpResult), typeof(CallUserRegister), typeof(CallUserLogin), typeof(DuskwoldUserModel), typeof(DuskwoldGameDynamicModel)];

    private static readonly Lazy<Task> ReplyContracts = new(() => Task.Run(() => SetUpMembers(ResolveContracts(ReplyTypes))));

    public static void AddTo(GameApp app) => app.StartTasks.Add(Start);

    private static Task Start(GameApp app)
    {
        var log = app.Loop!.Log;
        var mainThread = app.Loop.MainThread;
        if (BakedPictures.Shipped is { } baked)
            log.Info($"#App# The start's {baked.Count} pictures are read from the pack baked with the program.");
        else
            log.Info($"#App# The start paints its pictures: the pack {BakedPictures.RelativePath} beside the program {BakedPictures.ShippedRefusal}.");
        // The game data first: the register's answer takes its tables, and waits for them when they are not read yet.
        var work = Task.WhenAll(
            FirstCity.Value,
            GameSprites.PaintFixedAhead(),
            UiSprites.PaintAhead(),
            CurrencyIcons.PreparePatternsAhead(),
            HudIcons.PaintAhead(),
            BattleSounds.MakeAhead(),
            BattleSprites.PaintBadgesAhead(),
            FirstCity.Value.ContinueWith(read => DuskMusicService.MakeSongsAhead(read.Result.Biome), TaskContinuationOptions.OnlyOnRanToCompletion).Unwrap(),
            FirstCity.Value.ContinueWith(read => CurrencyIcons.PaintIconsAhead(read.Result.CurrencyIcons), TaskContinuationOptions.OnlyOnRanToCompletion).Unwrap(),
            Task.Run(() => GroundPainter.PaintAll(FirstCities.All[0])),
            Task.Run(() => WorldSprites.PaintAll(CitySceneDefinition.FirstTierLooks(FirstCities.All[0]))),
            Task.Run(() => WorldSprites.PaintAll(CitySceneDefinition.WorldLooks(FirstCities.All[0]))),
            ReplyContracts.Value,
            GameScene.InstallBindingsAhead(),
            Task.Run(BuildRequestAhead));
        // A failure here is met again, and reported, where the game does the same work when it needs it.
        work.ContinueWith(t => mainThread.Post(_ => log.Warning($"#App# start-up work ahead of the game failed: {t.Exception!.GetBaseException().Message}"), null),
            TaskContinuationOptions.OnlyOnFaulted);
        return Task.CompletedTask;
    }

    /// <summary>The icons of the first city's starting resources and of the gems, which its header and its buildings show first.</summary>
    public static IEnumerable<string> FirstCityCurrencyIcons(DuskwoldGameStaticModel? data) =>
        (FirstCityRow(data)?.initial_resources ?? []).Append(CurrencyConstants.CURRENCY_GEMS).Select(id => CurrencyValueWidget.IconPrefix + id);

    /// <summary>The biome of the city row whose scene is the first city (0, which has songs of its own, when the data names none).</summary>
    public static int FirstCityBiome(DuskwoldGameStaticModel? data) =>
        (int)(FirstCityRow(data)?.theme ?? 0);

    private static DuskwoldCityGameStaticModel? FirstCityRow(DuskwoldGameStaticModel? data) =>
        data?.cities?.Values.FirstOrDefault(city => city.scene == FirstCities.All[0].SceneName);

    private static FirstCityFacts ReadAndOfferGameData()
    {
        if (new EmbeddedBundleSource().Read(BuiltInBundleName) is not { } text)
            return new FirstCityFacts(FirstCityBiome(null), [.. FirstCityCurrencyIcons(null)]);
        var offered = new TaskCompletionSource<IGameStaticModel?>(TaskCreationOptions.RunContinuationsAsynchronously);
        GameDataReadAhead.Offer(text, offered.Task);
        DuskwoldGameStaticModel? data = null;
        try
        {
            data = GameDataReadAhead.Read(text);
            return new FirstCityFacts(FirstCityBiome(data), [.. FirstCityCurrencyIcons(data)]);
        }
        finally
        {
            offered.SetResult(data);
        }
    }

    /// <summary>Reads the built-in game data as the login does; returns what was read (null without a built-in copy).</summary>
    public static DuskwoldGameStaticModel? ReadGameDataAhead() =>
        new EmbeddedBundleSource().Read(BuiltInBundleName) is { } text ? GameDataReadAhead.Read(text) : null;

    /// <summary>
    /// Has the serializer set up each of the types and every type their members reach (members, dictionary values,
    /// list items), as reading a reply into them would: the set-up is per type and kept for the whole process, and it
    /// was most of the cost of the reply's first read on the main thread. Returns the types it set up.
    /// </summary>
    public static IReadOnlySet<Type> ResolveContracts(IEnumerable<Type> types)
    {
        var resolver = GameContractResolver.Instance;
        var seen = new HashSet<Type>();
        var pending = new Stack<Type>(types);
        while (pending.TryPop(out var type))
        {
            if (!seen.Add(type))
                continue;
            switch (resolver.ResolveContract(type))
            {
                case JsonObjectContract shape:
                    foreach (var member in shape.Properties.Where(m => !m.Ignored && m.PropertyType is not null))
                        pending.Push(member.PropertyType!);
                    break;
                case JsonDictionaryContract { DictionaryValueType: { } value }:
                    pending.Push(value);
                    break;
                case JsonArrayContract { CollectionItemType: { } item }:
                    pending.Push(item);
                    break;
            }
        }
        return seen;
    }

    /// <summary>
    /// Has the serializer make, for each of the types, what it makes only as a reply is first read into one: the type's
    /// maker and each member's getter and setter, with the game's contracts (<see cref="GameContractResolver"/>: a
    /// property's are code it generates, then compiles, kept for the whole process; the register's reply paid some
    /// 20-30 ms of them on the main thread when every member's were). It reads each member of a new
    /// object and sets the value into another new one, both thrown away. A setter that fails there (one that needs what
    /// only the game's own models are given, such as a merge into a table) is made all the same and left. Returns the
    /// number of members set up.
    /// </summary>
    public static int SetUpMembers(IEnumerable<Type> types)
    {
        var resolver = GameContractResolver.Instance;
        var members = 0;
        foreach (var type in types)
        {
            if (resolver.ResolveContract(type) is not JsonObjectContract { DefaultCreator: { } make, DefaultCreatorNonPublic: false } shape)
                continue;
            var (from, to) = (make(), make());
            foreach (var member in shape.Properties.Where(m => m is { Ignored: false, Writable: true, ValueProvider: not null }))
            {
                try
                {
                    // A member that is only set (a table merged in) is given nothing: its setter is made all the same.
                    member.ValueProvider!.SetValue(to, member.Readable ? member.ValueProvider.GetValue(from) : null);
                }
                catch (JsonSerializationException)
                {
                    // The setter is made; only its run needed the game's own objects.
                }
                members++;
            }
        }
        return members;
    }

    /// <summary>
    /// Builds and signs a request as the server connection builds its calls', with throw-away texts and key: the JSON
    /// system's writer, the signature's MD5 and the cipher the signing key is kept under are each slow at their first
    /// use (the login's first call paid them on the main thread, 10-45 ms), and they are the same code for every text.
    /// Returns the signature.
    /// </summary>
    public static string BuildRequestAhead()
    {
        var text = new JsonSystem(new JsonTypeBinder()).SerializeObject(new Dictionary<string, object> { ["text"] = "", ["number"] = 0 });
        var key = StringCipher.Decrypt(StringCipher.Encrypt(text, text), text);
        var signature = new CallSecuritySigner(key).Sign(text);
        using var form = new FormUrlEncodedContent([new(WireProtocol.DataField, text), new(WireProtocol.SignatureField, signature)]);
        return signature;
    }

    private sealed record FirstCityFacts(int Biome, IReadOnlyList<string> CurrencyIcons);
}
