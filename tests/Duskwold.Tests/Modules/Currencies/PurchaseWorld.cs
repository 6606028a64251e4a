using Duskwold.Modules.DailyGenerators.Domain;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.Chests.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.CurrencyRewards.Installer;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.RotatingEvents.Services;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Modules.Currencies.Installer;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Jewels.Installer;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.Managers.Installer;
using Duskwold.Modules.Purchases.Installer;
using Duskwold.Modules.Purchases.Services;
using Duskwold.Platform.Store;
using Duskwold.Server.Model;
using Duskwold.Server.Progress;
using Duskwold.Server.Save;
using Duskwold.Tests.Entities;
using Duskwold.Tests.Server;
using Duskwold.TestSupport;
using Newtonsoft.Json;

namespace Duskwold.Tests.Modules.Currencies;

/// <summary>
/// A logged-in device with the currencies and purchases bound, against the local server, with popups the test
/// answers and a save service that only counts.
/// </summary>
public sealed class PurchaseWorld : IAsyncDisposable
{
    public const string Pack = "TEST_WOOD_PACK";
    public const string GemPack = "TEST_GEMS_PACK";

    /// <summary>A store pack naming the jewels by their aliases: 20 of the player's own, 10 and 5 of the other two.</summary>
    public const string JewelsPack = "TEST_JEWELS_PACK";
    public const string DailyPack = "TEST_DAILY_WOOD_PACK";

    /// <summary>An in-game pack of 100 wood (50 more the first time) scaled by a quarter of the daily wood, which also
    /// lists "none" and the dungeon's extra party slots among its results.</summary>
    public const string ScaledPack = "TEST_SCALED_PACK";

    /// <summary>An in-game pack of 100 wood and 100 gold whose daily factors are no numbers.</summary>
    public const string OddFactorsPack = "TEST_ODD_FACTORS_PACK";

    /// <summary>A store pack of gems, the witch's cards x3 over two slots, wood and a storage box; no roll.</summary>
    public const string WitchPack = "TEST_WITCH_PACK";

    /// <summary>A store pack of gems, the witch's card x2 and wood with a roll of prizes.</summary>
    public const string RolledPack = "TEST_ROLLED_PACK";
    public const int GemPackGems = 80;

    /// <summary>A store pack whose gem slot gives none, beside 100 wood.</summary>
    public const string NoGemsPack = "TEST_NO_GEMS_PACK";

    /// <summary>What the event's chest costs in gems (sold here without its roll; the event's pass is sold too).</summary>
    public const int EventChestPrice = 30;

    private const string InApps = """
        { "TEST_GEMS_PACK": { "id": "TEST_GEMS_PACK", "code": "TEST_GEMS_PACK", "sku": "test_gems_pack", "pseudoprice": 1,
          "managers": [], "extra": "", "resource1": "gems", "amount1": 80, "resource2": "-", "amount2": 0,
          "resource3": "-", "amount3": 0, "resource4": "-", "amount4": 0, "resource5": "-", "amount5": 0 },
          "TEST_JEWELS_PACK": { "id": "TEST_JEWELS_PACK", "code": "TEST_JEWELS_PACK", "sku": "test_jewels_pack", "pseudoprice": 3,
          "managers": [], "extra": "", "resource1": "jewel", "amount1": 20, "resource2": "jewel_a", "amount2": 10,
          "resource3": "jewel_b", "amount3": 5, "resource4": "-", "amount4": 0, "resource5": "-", "amount5": 0 },
          "TEST_WITCH_PACK": { "id": "TEST_WITCH_PACK", "code": "TEST_WITCH_PACK", "sku": "test_witch_pack", "pseudoprice": 2,
          "managers": [], "extra": "", "resource1": "gems", "amount1": 150, "resource2": "Arcane_03", "amount2": 2,
          "resource3": "Arcane_3", "amount3": 1, "resource4": "wood", "amount4": 500, "resource5": "storage_box", "amount5": 1 },
          "TEST_ROLLED_PACK": { "id": "TEST_ROLLED_PACK", "code": "TEST_ROLLED_PACK", "sku": "test_rolled_pack", "pseudoprice": 2,
          "managers": [], "extra": "", "gacha": "TEST_ROLL", "resource1": "gems", "amount1": 100, "resource2": "Arcane_02",
          "amount2": 3, "resource3": "wood", "amount3": 1000, "resource4": "-", "amount4": 0, "resource5": "-", "amount5": 0 },
          "TEST_NO_GEMS_PACK": { "id": "TEST_NO_GEMS_PACK", "code": "TEST_NO_GEMS_PACK", "sku": "test_no_gems_pack", "pseudoprice": 1,
          "managers": [], "extra": "", "resource1": "gems", "amount1": 0, "resource2": "wood", "amount2": 100,
          "resource3": "-", "amount3": 0, "resource4": "-", "amount4": 0, "resource5": "-", "amount5": 0 },
          "VURO_ROTATING_EVENT_PREMIUM_PASS": { "id": "VURO_ROTATING_EVENT_PREMIUM_PASS", "code": "VURO_ROTATING_EVENT_PREMIUM_PASS",
          "sku": "vuro_rotating_event_premium_pass", "pseudoprice": 5, "managers": [], "extra": "", "resource1": "-", "amount1": 0,
          "resource2": "-", "amount2": 0, "resource3": "-", "amount3": 0, "resource4": "-", "amount4": 0, "resource5": "-", "amount5": 0 } }
        """;

    private const string InGames = """
        { "TEST_WOOD_PACK": { "id": "TEST_WOOD_PACK", "code": "TEST_WOOD_PACK", "resource": "gems", "amount": 20,
          "result_resources": ["wood"], "amount_results": [100], "first_purchase_extra_resources": [50], "gacha": "",
          "event_name": "", "localization_key": "", "extra": "" },
          "TEST_DAILY_WOOD_PACK": { "id": "TEST_DAILY_WOOD_PACK", "code": "TEST_DAILY_WOOD_PACK", "resource": "gems", "amount": 20,
          "result_resources": ["wood"], "amount_results": [100], "first_purchase_extra_resources": [0], "gacha": "",
          "event_name": "", "localization_key": "", "extra": "gems DAILY x2, wood DAILY x0.25" },
          "TEST_SCALED_PACK": { "id": "TEST_SCALED_PACK", "code": "TEST_SCALED_PACK", "resource": "gems", "amount": 20,
          "result_resources": ["none", "wood", "dungeon_party_extra_slots"], "amount_results": [7, 100, 1],
          "first_purchase_extra_resources": [3, 50, 1], "gacha": "", "event_name": "", "localization_key": "",
          "extra": "wood DAILY x0.25" },
          "TEST_ODD_FACTORS_PACK": { "id": "TEST_ODD_FACTORS_PACK", "code": "TEST_ODD_FACTORS_PACK", "resource": "gems", "amount": 20,
          "result_resources": ["wood", "gold"], "amount_results": [100, 100], "first_purchase_extra_resources": [0, 0], "gacha": "",
          "event_name": "", "localization_key": "", "extra": "wood DAILY x1.2.5, gold DAILY x0.5a" },
          "CHEST_EVENT_MONSTER": { "id": "CHEST_EVENT_MONSTER", "code": "CHEST_EVENT_MONSTER", "resource": "gems", "amount": 30,
          "result_resources": [], "amount_results": [], "first_purchase_extra_resources": [], "gacha": "", "event_name": "",
          "localization_key": "", "extra": "" } }
        """;

    /// <summary>What the kingdom's daily generators pay a day in this world: packs marked DAILY scale with it.</summary>
    public Dictionary<string, double> DailyIncome { get; } = new();

    /// <summary>The chests of this world, in configuration order, by id and the spin that rolls them; none at start.</summary>
    public List<(string Id, string SpinId)> Chests { get; }

    private PurchaseWorld(EntityServer server, EntityClient device, Popups popups, Saves saves, Recorder recorder, Dictionary<string, double> dailyIncome,
        List<(string Id, string SpinId)> chests)
    {
        Chests = chests;
        RewardScreens = device.Resolve<Screens>();
        DailyIncome = dailyIncome;
        Recorded = recorder;
        Server = server;
        Device = device;
        ScriptedPopups = popups;
        SaveCalls = saves;
    }

    public EntityServer Server { get; }

    public EntityClient Device { get; }

    public Popups ScriptedPopups { get; }

    /// <summary>The counters, play days and analytics the purchase events write.</summary>
    public Recorder Recorded { get; }

    public Saves SaveCalls { get; }

    /// <summary>The reward screens a purchase opened, as the test reads them.</summary>
    public Screens RewardScreens { get; }

    /// <summary>The running event's tallies.</summary>
    public IRotatingEventsProgressGoalsService EventRecord => Device.Resolve<IRotatingEventsProgressGoalsService>();

    public ICurrencyService Currencies => Device.Resolve<ICurrencyService>();

    public IPurchaseService Purchases => Device.Resolve<IPurchaseService>();

    /// <summary>While set, "Buy/InApp" cannot reach the server, the way a dropped connection fails it.</summary>
    public bool InAppCut { get => _link.IsCut("Buy/InApp"); set => _link.Cut("Buy/InApp", value); }

    /// <summary>While set, "Buy/InGame" cannot reach the server.</summary>
    public bool InGameCut { get => _link.IsCut("Buy/InGame"); set => _link.Cut("Buy/InGame", value); }

    private Link _link = new();

    /// <summary>A world whose store is the desktop's (or <c>TStore</c>), its purchase screen answering
    /// as <paramref name="screen"/> says, started as the game's start-up starts it.</summary>
    public static Task<PurchaseWorld> StartAsync(ScriptedStoreScreen? screen = null) => StartAsync<LocalNativeInAppSystem>(screen);

    public static async Task<PurchaseWorld> StartAsync<TStore>(ScriptedStoreScreen? screen) where TStore : LocalNativeInAppSystem
    {
        var server = await EntityServer.StartAsync(new Dictionary<string, string> { ["gameData/inGames.json"] = InGames, ["gameData/inApps.json"] = InApps });
        var popups = new Popups();
        var saves = new Saves();
        var recorder = new Recorder();
        var link = new Link();
        var income = new Dictionary<string, double>();
        var chests = new List<(string Id, string SpinId)>();
        var device = new EntityClient(server, request => link.IsCut(request.RequestUri!.AbsolutePath),
            new Module(popups, saves, recorder, DesktopStore.Bind<TStore>, screen ?? new ScriptedStoreScreen(), income, chests));
        var table = device.Resolve<DuskwoldGameStaticModel>();
        table.resources["gems"] = CurrencyWorld.Row("gems", 0, premium: true);
        table.resources["wood"] = CurrencyWorld.Row("wood", 1, primary: true);
        table.resources["pickaxe"] = CurrencyWorld.Row("pickaxe", 2, castle: true);
        table.resources["monster_eye"] = CurrencyWorld.Row("monster_eye", 3, castle: true);
        foreach (var (jewel, order) in new[] { ("ruby", 4), ("emerald", 5), ("sapphire", 6) })
        {
            table.resources[jewel] = CurrencyWorld.Row(jewel, order, castle: true);
        }
        foreach (var (id, row) in JsonConvert.DeserializeObject<Dictionary<string, DuskwoldInGameStaticModel>>(InGames)!)
        {
            table.inGames[id] = row;
        }
        foreach (var (id, row) in JsonConvert.DeserializeObject<Dictionary<string, DuskwoldInAppStaticModel>>(InApps)!)
        {
            table.inApps[id] = row;
        }
        device.Resolve<IJewelsService>().Initialize();
        device.Resolve<ICurrencyService>().Initialize();
        device.Resolve<IPurchaseService>().Initialize();
        device.Resolve<IInAppSystem>().Initialize();
        device.Resolve<ICurrencyRewardsService>().Initialize();
        return new PurchaseWorld(server, device, popups, saves, recorder, income, chests) { _link = link };
    }

    public async ValueTask DisposeAsync()
    {
        Device.Dispose();
        await Server.DisposeAsync();
    }

    /// <summary>The routes a dropped connection keeps from the server now.</summary>
    private sealed class Link
    {
        private readonly HashSet<string> _cut = [];

        public bool IsCut(string path) => _cut.Any(route => path.EndsWith(route, StringComparison.Ordinal));

        public void Cut(string route, bool cut)
        {
            if (cut)
                _cut.Add(route);
            else
                _cut.Remove(route);
        }
    }

    private sealed class Module(Popups popups, Saves saves, Recorder recorder, Action<DiContainer> storeKind, ScriptedStoreScreen screen, Dictionary<string, double> dailyIncome,
        List<(string Id, string SpinId)> chests) : Installer
    {
        public override void InstallBindings()
        {
            Container.BindInstance<ICurrencyStatistics>(recorder);
            Container.BindInstance<IPurchaseSessions>(recorder);
            Container.BindInstance<IAnalyticsProvider>(recorder.Analytics).WhenInjectedInto<PurchaseEventsEmitter>();
            Container.BindInstance<ICurrentCityStartingResources>(new CurrencyWorld.StartingAmounts());
            Container.BindInstance<IPurchasePopups>(popups);
            Container.BindInstance<ISaveService>(saves);
            Container.Bind<IStoreCatalogue>().To<StaticModelStoreCatalogue>().AsSingle();
            Container.Install(screen);
            storeKind(Container);
            Container.Install(new JewelsInstaller());
            Container.Install(new CurrencyModuleInstaller());
            Container.Install(new ProgressGoalsDomainInstaller());
            Container.Install(new ManagersInstaller());
            // Purchases are sent with the card-reward dimension of the chests, which this world has not: 0.
            Container.BindInstance(Duskwold.Tests.Modules.Improvements.Fake.Of<IPurchaseDimensionService>(("GetPurchaseDimension", 0))).AsSingle();
            Container.BindInstance(Duskwold.Tests.Modules.Improvements.Fake.Of<IDailyGeneratorsSystem>(
                ("GetGeneratedAmount", new Duskwold.Tests.Modules.Improvements.Fake.Answer(a => dailyIncome.GetValueOrDefault((string)a[0]!)))));
            Container.Bind<Scene>().FromMethod(c => c.Resolve<SceneLoader>().PersistentScene).AsSingle();
            Container.BindInstance<IGlobalsSystem>(new DefaultGlobals());
            Container.Install(new CurrencyRewardsInstaller());
            Container.Bind<IRotatingEventsProgressGoalsService>().To<RotatingEventsProgressGoalsService>().AsSingle();
            Container.BindInterfacesAndSelfTo<Screens>().AsSingle();
            // the prizes of a roll shown as the cards they name; the chests are those the test lists
            Container.BindInstance(Duskwold.Tests.Modules.Improvements.Fake.Of<IChestRewardsService>(("CreateChestRewards",
                new Duskwold.Tests.Modules.Improvements.Fake.Answer(a => ((IEnumerable<GachaPrizesModel>)a[0]!)
                    .Select(p => (IChestReward)new ChestReward(eRewardType.Card, p.json, p.value, true)).ToList()))));
            Container.BindInstance(Duskwold.Tests.Modules.Improvements.Fake.Of<IChestsSystem>(("FindFirst",
                new Duskwold.Tests.Modules.Improvements.Fake.Answer(a => chests.Select(Chest).FirstOrDefault((Func<IChestController, bool>)a[0]!)))));
            Container.Install(new PurchaseInstaller());
        }
    }

    private static IChestController Chest((string Id, string SpinId) chest) =>
        Duskwold.Tests.Modules.Improvements.Fake.Of<IChestController>(("Model", Duskwold.Tests.Modules.Improvements.Fake.Of<IChestModel>(("StaticModel",
            Duskwold.Tests.Modules.Improvements.Fake.Of<IChestStaticModel>(("Id", chest.Id), ("SpinId", chest.SpinId))))));

    /// <summary>The two reward screens: what each was asked to show, closed when the test says.</summary>
    public sealed class Screens : IRewardScreens
    {
        private readonly List<Action?> _open = [];

        /// <summary>One line per screen shown: "chest common: Arcane x2 x3, Resources gems x80" or "rewards: ...".</summary>
        public List<string> Shown { get; } = [];

        public void ShowChestOpening(string chestId, string itemType, string itemId, IReadOnlyList<IChestReward> rewards, Action? onClosed, bool credited = false) =>
            Show($"chest {chestId} {itemType} {itemId}", rewards, onClosed);

        public void ShowRewards(IReadOnlyList<IChestReward> rewards, string itemType, string itemId, Action? onClosed, bool credited = false) =>
            Show($"rewards {itemType} {itemId}", rewards, onClosed);

        public void Credit(IReadOnlyList<IChestReward> rewards, string itemType, string itemId) => Show("credit", rewards, null);

        /// <summary>Closes the screens shown, each calling its callback.</summary>
        public void CloseAll()
        {
            var open = _open.ToList();
            _open.Clear();
            foreach (var closed in open)
                closed?.Invoke();
        }

        private void Show(string screen, IReadOnlyList<IChestReward> rewards, Action? onClosed)
        {
            Shown.Add(screen + ": " + string.Join(", ", rewards));
            _open.Add(onClosed);
        }
    }

    public sealed class Recorder : ICurrencyStatistics, IPurchaseSessions
    {
        public Dictionary<string, double> Counters { get; } = new();

        public int Days { get; set; }

        public RecordingAnalytics Analytics { get; } = new();

        public void AddDouble(string id, double amount, eStatisticType type) => Counters[$"{id} {type}"] = Counters.GetValueOrDefault($"{id} {type}") + amount;

        public void AddInt(string id, int value, eStatisticType type) => AddDouble(id, value, type);

        public int GetDaysSinceFirstSession() => Days;
    }

    /// <summary>Answers the gem confirmation as the test says and records every popup shown.</summary>
    public sealed class Popups : IPurchasePopups
    {
        public bool Confirm { get; set; } = true;

        /// <summary>What goes on in the game while the player reads the question.</summary>
        public Action? OnConfirm { get; set; }

        public List<string> Shown { get; } = [];

        public void ShowNotEnoughCurrency(string currency, int missingAmount, eShopSection section, eShopSubSection subSection) =>
            Shown.Add($"not enough {missingAmount} {currency}");

        public void ConfirmSpendGems(int amount, Action<bool> answered)
        {
            Shown.Add($"confirm {amount}");
            OnConfirm?.Invoke();
            answered(Confirm);
        }

        /// <summary>How many waiting popups are open now.</summary>
        public int Waiting { get; private set; }

        /// <summary>Keeps a waiting popup opening until the test runs <see cref="HeldOpening"/>.</summary>
        public bool HoldOpening { get; set; }

        public Action? HeldOpening { get; private set; }

        public void ShowWaiting(Action shown)
        {
            Waiting++;
            if (HoldOpening)
                HeldOpening = shown;
            else
                shown();
        }

        /// <summary>Runs as a waiting popup starts to close, while the player may still quit before it is gone.</summary>
        public Action? Hiding { get; set; }

        public void HideWaiting(Action hidden)
        {
            Hiding?.Invoke();
            Waiting--;
            hidden();
        }

        public void ShowConnectionError(int code) => Shown.Add($"connection error {code}");
    }

    /// <summary>The saves asked for, the plain ones and the forced server copies counted apart (a store purchase must
    /// reach the server at once, a gem spend is saved as any change).</summary>
    public sealed class Saves : ISaveService
    {
        /// <summary>The plain saves.</summary>
        public int Count { get; private set; }

        /// <summary>The saves that send the server copy at once.</summary>
        public int ServerCopies { get; private set; }

        public bool IsSavingEnabled { get; set; } = true;

        public bool IsLoading { get; set; }

        public eSavingBlock SavingBlocked => default;

        public void Initialize()
        {
        }

        public void Load(ISaveDataEventListener? listener)
        {
        }

        /// <summary>Runs at each save, where the test reads what that save would write.</summary>
        public Action? Saving { get; set; }

        public void Save(ISaveDataEventListener? listener = null)
        {
            Count++;
            Saving?.Invoke();
        }

        public void ForceSaveInRemote(ISaveDataEventListener? listener = null) => ServerCopies++;

        public void FinishWrites()
        {
        }

        public TModel? GetPersistentModel<TModel>() where TModel : GamePersistentModelBase => null;

        public TModel? GetLastSerializedModel<TModel>() where TModel : GamePersistentModelBase => null;
    }
}
