using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.GameServer.Storage;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Game.Requirements.Domain;
using Duskwold.Game.Requirements.UseCases;
using Duskwold.Modules.ABTests.Installer;
using Duskwold.Modules.ChestPaths.Domain;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.ChestRewards.Installer;
using Duskwold.Modules.Chests.Domain;
using Duskwold.Modules.Chests.Installer;
using Duskwold.Modules.Collections.Installer;
using Duskwold.Modules.Currencies.Installer;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Jewels.Installer;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Server.Save;
using Duskwold.Tests.Entities;
using Duskwold.Tests.Game;
using Duskwold.Tests.Modules.Currencies;

namespace Duskwold.Tests.Modules.Chests;

/// <summary>
/// A logged-in device with the chests, chest paths, chest rewards and card collections bound over the shipped
/// content, against the local server. Heroes, the castle, the city's production, the requirements and the reward
/// screens are the test's: the screens record what they were asked to show.
/// </summary>
public sealed class ChestsWorld : IAsyncDisposable
{
    private ChestsWorld(EntityServer server, EntityClient device, Module module)
    {
        Server = server;
        Device = device;
        Recorded = module;
    }

    public EntityServer Server { get; }

    public EntityClient Device { get; }

    public Module Recorded { get; }

    public ICurrencyService Currencies => Device.Resolve<ICurrencyService>();

    public IChestsSystem Chests => Device.Resolve<IChestsSystem>();

    public IChestPathsService Paths => Device.Resolve<IChestPathsService>();

    public IChestRewardsService Rewards => Device.Resolve<IChestRewardsService>();

    public ICollectionSystem Collections => Device.Resolve<ICollectionSystem>();

    /// <param name="engine">The engine the caller owns (a screen test's), else the device's own headless one.</param>
    public static async Task<ChestsWorld> StartAsync(TestHeroes? heroes = null, Duskwold.Engine.EngineLoop? engine = null)
    {
        var server = await EntityServer.StartAsync();
        var module = new Module(heroes ?? new TestHeroes());
        var device = new EntityClient(server, engine, module);
        device.Resolve<IJewelsService>().Initialize();
        device.Resolve<ICurrencyService>().Initialize();
        // a new game: every currency at its initial amount (the starter chest)
        device.Resolve<ICurrencyService>().Load(null, null);
        device.Resolve<IChestsGameService>().Initialize();
        device.Resolve<Duskwold.Modules.ChestPaths.Domain.IChestPathsGameService>().Initialize();
        device.Resolve<ICollectionGameService>().Initialize();
        return new ChestsWorld(server, device, module);
    }

    /// <summary>Launches a spin and waits for its answer: the prizes, or the error code.</summary>
    public (Duskwold.Server.Model.GachaPrizesModel[]? Prizes, int Error) Spin(string spinId)
    {
        Duskwold.Server.Model.GachaPrizesModel[]? prizes = null;
        var error = 0;
        Rewards.LaunchSpin(spinId, p => prizes = p, code => error = code);
        Device.RunUntil(() => prizes != null || error != 0);
        return (prizes, error);
    }

    /// <summary>Gives the player server items of these cards, and has the client read them (the answer of a spin carries them).</summary>
    public void GiveCards(params string[] cards)
    {
        Server.Transaction(tx =>
        {
            foreach (var card in cards)
                tx.Upsert("items", "id", "id, id_user, template_id, quantity", "quantity = quantity + excluded.quantity", card + "-" + Device.User.id_user, Device.User.id_user, card, 1);
            return 0;
        });
        Spin("LOOT_ENEMY_VURO");
    }

    public int ServerCards(string card) => Server.Transaction(tx =>
        tx.ScalarInt("SELECT quantity FROM items WHERE id_user = @p0 AND template_id = @p1", Device.User.id_user, card));

    public async ValueTask DisposeAsync()
    {
        Device.Dispose();
        await Server.DisposeAsync();
    }

    public sealed class Module(TestHeroes heroes) : Installer
    {
        public List<string> Shown { get; } = [];

        /// <summary>Runs as rewards are credited, inside the step that credits them.</summary>
        public Action? OnCredited { get; set; }

        public List<string> News { get; } = [];

        public PurchaseWorld.Popups Popups { get; } = new();

        public PurchaseWorld.Saves Saves { get; } = new();

        public PurchaseWorld.Recorder Statistics { get; } = new();

        /// <summary>Whether the heroes feature is unlocked, as the chest paths read it.</summary>
        public bool HeroesUnlocked { get; set; }

        /// <summary>Whether the collections' castle requirements are still pending.</summary>
        public bool RequirementsPending { get; set; } = true;

        public List<string> QuestRefreshes { get; } = [];

        public override void InstallBindings()
        {
            Container.BindInstance<ICurrencyStatistics>(Statistics);
            Container.BindInstance<ICurrentCityStartingResources>(new CurrencyWorld.StartingAmounts());
            Container.BindInstance<IPurchasePopups>(Popups);
            Container.BindInstance<ISaveService>(Saves);
            Container.Bind<GameCancellationTokenSource>().AsSingle();
            Container.BindInstance(heroes.System).AsSingle();
            Container.BindInstance(CallLog.Create<ICastleSystem>(QuestRefreshes)).AsSingle();
            Container.BindInstance(CallLog.Create<IChestHeroesService>(QuestRefreshes, c => c.Answers["get_AreHeroesUnlocked"] = _ => HeroesUnlocked)).AsSingle();
            Container.BindInstance(CallLog.Create<IBuildingResourcesUseCases>(QuestRefreshes, c =>
            {
                c.Answers["DrawNextProducingResourceCard"] = _ => "wood";
                c.Answers["GetProductionPerMinute"] = _ => 12.0;
            })).AsSingle();
            Container.BindInstance(CallLog.Create<INewsService>(News, c => c.Answers["IsNew"] = a => News.Contains("RegisterAsNew(" + a[0] + ")"))).AsSingle();
            Container.BindInstance(CallLog.Create<IUpdateQuestsGameService>(QuestRefreshes)).AsSingle();
            Container.BindInstance(CallLog.Create<IRequirementsSystem>(QuestRefreshes, c => c.Answers["HasPendingLevelRequirements"] = _ => RequirementsPending)).AsSingle();
            Container.Bind<ICollectionUnlockStatusService>().To<CollectionUnlockStatusService>().AsSingle();
            Container.BindInstance<IRewardScreens>(new Screens(this)).AsSingle();
            Container.Bind<IGlobalsSystem>().To<GlobalsSystem>().AsSingle();
            Container.Install(new ABTestsInstaller());
            Container.Install(new JewelsInstaller());
            Container.Install(new CurrencyModuleInstaller());
            Container.Install(new ChestRewardsInstaller());
            Container.Install(new ChestsInstaller());
            Container.Install(new Duskwold.Modules.ChestPaths.Installer.ChestPathsInstaller());
            Container.Install(new CollectionModuleInstaller());
        }
    }

    /// <summary>The reward screens, as a line per batch: the screen (or the credit without one), its labels and the
    /// rewards; a batch shown as credited already says so.</summary>
    private sealed class Screens(Module module) : IRewardScreens
    {
        private readonly List<string> shown = module.Shown;

        public void ShowChestOpening(string chestId, string itemType, string itemId, IReadOnlyList<IChestReward> rewards, Action? onClosed, bool credited = false) =>
            shown.Add($"opening{(credited ? " credited" : "")} {chestId} {itemType} {itemId}: " + string.Join(", ", rewards));

        public void ShowRewards(IReadOnlyList<IChestReward> rewards, string itemType, string itemId, Action? onClosed, bool credited = false) =>
            shown.Add($"rewards{(credited ? " credited" : "")} {itemType} {itemId}: " + string.Join(", ", rewards));

        public void Credit(IReadOnlyList<IChestReward> rewards, string itemType, string itemId)
        {
            shown.Add($"credit {itemType} {itemId}: " + string.Join(", ", rewards));
            module.OnCredited?.Invoke();
        }
    }
}
