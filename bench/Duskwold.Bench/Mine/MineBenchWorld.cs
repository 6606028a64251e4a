/*
 * Builds one container in which the dig game runs on a bare engine loop, with the object itself
 * answering for the services the mine calls but does not own. The constructor works in a fixed
 * order: data, settings and services are bound, the UI is added if a screen is wanted, the dig is
 * installed, the container is started, and the UI system comes last. Callers then reach services
 * through Get and menus through Menus. The answers are constant, so the id counter is the only
 * field here that changes between calls.
 */
using Duskwold.Content.Settings;
using Duskwold.Content.Sprites;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Json;
using Duskwold.Framework.Shared.DynamicIds;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Services;
using Duskwold.Modules.ItemDrag.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.Mine.Installer;
using Duskwold.Modules.SmartRewards.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Mine.Installer;
using Duskwold.UI.Screens.Mine.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.Bench.Mine;

/// <summary>
/// The mine as the game composes it, on a bare engine: the dig installer with the shipped level files and level
/// creator's row, and (with the screen) the game's UI root and the mine screen's installer. What lies outside the
/// mine (tools, statistics, prize limits, the chest path, the grants and the shop's link) is held here.
/// </summary>
public sealed class MineBenchWorld : IToolAmountService, IMineStatistics, IMinePrizeLimits, ISmartRewardsChestPath, IDynamicIdsSystem,
    IMineRewards, INavigationUIService, IDisposable
{
    private int _nextId;

    /// <summary>
    /// Without the screen, Menus stays null and this constructor binds neither IMineRewards nor
    /// INavigationUIService.
    /// </summary>
    public MineBenchWorld(bool withScreen)
    {
        Loop = new EngineLoop();
        var scene = Loop.Scenes.PersistentScene;
        Container = new DiContainer(Loop.ProjectContainer);
        var json = new JsonSystem(new JsonTypeBinder());
        Container.BindInstance<IJsonSystem>(json);
        // The binder is taken from json itself, so whoever resolves it gets the one the JSON
        // system exposes.
        Container.BindInstance(json.Binder);
        // Only the levelCreators table is filled; other tables keep the model's defaults.
        Container.BindInstance(new DuskwoldGameStaticModel { levelCreators = ShippedLevelCreators(json) });
        Container.Install(MineSettingsAssets.MineLevels());
        Container.BindInstance(new RandomSources(11));
        Container.BindInstance<IToolAmountService>(this);
        Container.BindInstance<IMineStatistics>(this);
        Container.BindInstance<IMinePrizeLimits>(this);
        Container.BindInstance<ISmartRewardsChestPath>(this);
        Container.BindInstance<IDynamicIdsSystem>(this);
        DuskwoldUISystem? system = null;
        if (withScreen)
        {
            system = DuskwoldUIRoot.Create(scene);
            Container.Install(new UIFrameworkInstaller(system));
            GameSprites.Register(Loop.Ui.Resources.Sprites);
            Container.BindInstance(scene);
            Container.Bind<PopupLayer>().AsSingle();
            Container.Bind<IItemDragHandlerService>().To<ItemDragHandlerService>().AsSingle();
            Container.BindInstance<IMineRewards>(this);
            Container.BindInstance<INavigationUIService>(this);
            Container.Bind<IJewelsService>().To<Duskwold.Modules.Jewels.Services.JewelsService>().AsSingle();
            Container.BindInstance(new UserModel { jewel = "ruby" });
            Container.Install(MineSettingsAssets.Mine());
            var mine = new MineScreensInstaller();
            mine.InstallPorts(Container);
            mine.InstallViews(Container);
        }

        Container.Install(new DigInstaller());
        // Roots are resolved only after the last install, so the bindings they may ask for are in
        // place.
        Container.ResolveRoots();
        Container.Initialize();
        if (system != null)
        {
            // The UI system was created outside the container, so it is injected by hand and given
            // the container before Initialize runs.
            Container.Inject(system);
            system.Container = Container;
            system.Initialize();
            Menus = system;
            Get<IJewelsService>().Initialize();
        }
    }

    public EngineLoop Loop { get; }

    public DiContainer Container { get; }

    public DuskwoldUISystem? Menus { get; }

    public T Get<T>() => Container.Resolve<T>();

    public void Dispose() => Loop.Dispose();

    /// <summary>The "levelCreators" table as the game ships it.</summary>
    private static Dictionary<string, LevelCreatorGameStaticModel> ShippedLevelCreators(JsonSystem json)
    {
        // The name must match the embedded resource exactly: a missing resource gives a null
        // stream, and the StreamReader constructor then throws.
        using var stream = typeof(DuskwoldGameStaticModel).Assembly.GetManifestResourceStream("data_bundles/duskwold_gamedata/levelCreators.json")!;
        using var reader = new StreamReader(stream);
        return json.DeserializeObject<Dictionary<string, LevelCreatorGameStaticModel>>(reader.ReadToEnd())!;
    }

    /// <summary>
    /// The amount is the same for each tool, and UseToolAmount accepts a use without taking
    /// anything off, so repeated digging cannot run out.
    /// </summary>
    public double GetToolAmount(eToolType type) => 1_000_000;

    public bool UseToolAmount(eToolType type, int amount) => true;

    /// <summary>
    /// Written values are dropped and Get answers 0, so statistics do not build up over iterations.
    /// </summary>
    public void Add(string id, int value, eStatisticType scope)
    {
    }

    public void Set(string id, int value, eStatisticType scope)
    {
    }

    public int Get(string id, eStatisticType scope) => 0;

    public void RefreshQuests()
    {
    }

    /// <summary>
    /// No currency counts as capped, and IncreaseCurrencyCounter keeps no tally, so the answer is
    /// the same however many prizes are drawn.
    /// </summary>
    public bool IsCurrencyLimitReached(string currencyType) => false;

    public void IncreaseCurrencyCounter(string currencyType, int amount)
    {
    }

    public string? TakeNextChest() => "common_chest";

    /// <summary>
    /// The counter is read before it grows: the first calls give "cell0", then "cell1". Ids are
    /// unique within one world, while a second world starts at "cell0" again.
    /// </summary>
    public string GetDynamicId() => "cell" + _nextId++;

    /// <summary>
    /// The task is already completed with true, so a claim succeeds at once and nothing is
    /// credited.
    /// </summary>
    public Task<bool> ClaimReward(string prizeId, int amount, SceneObject? source, SceneObject? toolTarget) => Task.FromResult(true);

    /// <summary>
    /// No navigation is ever under way, because the Navigate methods below do nothing.
    /// </summary>
    public bool IsNavigating => false;

    public string TargetId => "";

    public void NavigateToResourceSource(string resourceType)
    {
    }

    public void NavigateToBuilding(string buildingId)
    {
    }

    public void NavigateToCastle()
    {
    }

    public void NavigateToCastleRoom(string? roomId, string? improvementId)
    {
    }

    public void NavigateToHero(string heroId)
    {
    }

    public void NavigateToMenu(string menuId)
    {
    }

    public void NavigateToRotatingEventsSpinMenu()
    {
    }

    public void NavigateToBardSlot()
    {
    }

    public void TryNavigateToEventBattleMenu()
    {
    }

    public void NavigateToShop(eShopSection section, eShopSubSection subSection, string? itemId)
    {
    }

    /// <summary>
    /// Returns a completed task, so an awaiting caller carries on without a wait.
    /// </summary>
    public Task NavigateToMapMarker(string markerId, string markerType) => Task.CompletedTask;
}
