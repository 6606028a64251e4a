using System.Numerics;
using Duskwold.Content.Settings;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Services;
using Duskwold.Modules.ItemDrag.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.TestSupport;
using Duskwold.Tests.Content;
using Duskwold.Tests.Modules.Mine;
using Duskwold.Tests.Save;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Mine.Installer;
using Duskwold.UI.Screens.Mine.Services;
using Duskwold.UI.Screens.Mine.Views;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Shell.Hud;
using Duskwold.UI.Shell.Popups;
using Duskwold.UI.Shell.Ports;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.Tests.UI.Screens.Mine;

/// <summary>
/// The mine screen built alone on the screen fixture: the screen's installer over the dig game of the module's test
/// world (tools held in a table, hand-written levels), installed after the screen's ports as the game scene does, the
/// content's mine settings and texts, and a recorder for the prizes granted and the shop's link. Frames step exactly;
/// pointer gestures go to cells and tools by name.
/// </summary>
public sealed class MineScreenFixture : IMineRewards, INavigationUIService, IDisposable
{
    public readonly List<(string Prize, int Amount, SceneObject? Source, SceneObject? Target)> Granted = [];
    public readonly List<string> ShopVisits = [];

    public MineScreenFixture(params string[] level) : this(window: false, level)
    {
    }

    /// <param name="window">Draw into a window (needs a display), to take screenshots.</param>
    public MineScreenFixture(bool window, params string[] level) : this(window, null, null, level)
    {
    }

    /// <param name="window">Draw into a window (needs a display), to take screenshots.</param>
    /// <param name="alongside">Screens shown beside the mine (the tutorial's, for one).</param>
    /// <param name="bind">What those screens need beyond the mine's.</param>
    public MineScreenFixture(bool window, ScreenInstaller? alongside, Action<DiContainer>? bind, params string[] level)
    {
        Screen = new ScreenFixture(window);
        Screen.Show(new MineWithItsDigGame(alongside, container =>
        {
            World = new MineWorld(container, withScreen: true);
            World.WithLevel(level.Length > 0 ? level : ["D D D D D D", "D D D D D D", "D D D D D D", "D D D D D D"]);
        }), bind: container =>
        {
            container.BindInstance(new Texts(Path.Combine(ContentSet.ContentRoot(), "texts")));
            container.Bind<PopupLayer>().AsSingle();
            container.Bind<IItemDragHandlerService>().To<ItemDragHandlerService>().AsSingle();
            container.BindInstance<IMineRewards>(this);
            container.BindInstance<INavigationUIService>(this);
            container.BindInstance<IJewelsService>(new FakeJewels());
            BindTheShop(container);
            BindThePickaxeGenerator(container);
            container.Install(MineSettingsAssets.Mine());
            bind?.Invoke(container);
        });
    }

    public ScreenFixture Screen { get; }

    /// <summary>Whether the player has hired the dwarfs the mine's offer sells.</summary>
    public bool DwarfsHired { get; set; }

    /// <summary>The village's generator of pickaxes; none (the default) for a village that makes none.</summary>
    public IResourceGeneratorController? PickaxeGenerator { get; set; }

    /// <summary>The shop's calls the mine's offer made, and the store card it read.</summary>
    public readonly List<string> ShopCalls = [];

    public DiContainer Container => Screen.Container;

    public MineWorld World { get; private set; } = null!;

    public MineMenuController Controller => Screen.Controller<MineMenuController>();

    public MineMenu Menu => Controller.Menu;

    /// <summary>The errors logged; the UI root here has no HUD, so its missing notifications strip is no fault of the mine.</summary>
    public IEnumerable<string> Errors => Screen.Problems.Where(p => p.StartsWith("[Error]", StringComparison.Ordinal) && !p.Contains("Notifications widget not assigned", StringComparison.Ordinal));

    public void Frames(int count = 1) => Screen.Step(count);

    public void Seconds(double seconds) => Screen.Advance(seconds);

    /// <summary>The centre of a visible element by name, in screen pixels.</summary>
    public Vector2 Centre(string name) => VisibleElementSearch.Centre(Screen.VisibleTree.First(e => e.Name == name));

    public Vector2 CellCentre(int row, int column) => Centre(MineCellWidget.NameOf(row, column));

    public Vector2 ToolCentre(eToolType tool) => Centre(MineMenuBuilder.ToolButtonName(tool));

    /// <summary>Presses at <paramref name="from"/> and moves to <paramref name="to"/> over the frames, the finger kept down.</summary>
    public void DragAndHold(Vector2 from, Vector2 to, int frames = 12)
    {
        Input.PressPointer(from);
        Frames();
        for (var i = 1; i <= frames; i++)
        {
            Input.MovePointer(Vector2.Lerp(from, to, i / (float)frames));
            Frames();
        }
    }

    public void Release()
    {
        Input.ReleasePointer();
        Frames();
    }

    public void Tap(Vector2 at)
    {
        Input.MovePointer(at);
        Frames();
        Screen.TapAt(at);
    }

    public void Back() => Screen.Back();

    public bool Shows(string name) => Screen.VisibleTree.Any(e => e.Name == name);

    public bool ShowsText(string text) => Screen.VisibleTree.Any(e => e.Text == text);

    public string? TextOf(string name) => Screen.VisibleTree.FirstOrDefault(e => e.Name == name).Text;

    public MineMenu Open()
    {
        Controller.ShowMenu();
        Seconds(0.5);
        return Menu;
    }

    public MineCellWidget Cell(int row, int column) => Menu.GridWidget.GetMineCellWidget(row, column)!;

    public MineToolDraggableWidget Tool(string id) => Menu.ToolBarWidget.Tools.Single(t => t.Id == id);

    public Texts Texts => Container.Resolve<Texts>();

    public void Dispose() => Screen.Dispose();

    private HeadlessInputBackend Input => (HeadlessInputBackend)Screen.Engine.Backends.Input;

    /// <summary>The shop as the mine's offer button reads it: the old layout, no cyclic offer running, the dwarfs' card.</summary>
    private void BindTheShop(DiContainer container)
    {
        var card = Recorder.Create<IInAppUIModel>(ShopCalls);
        Recorder.Of(card).Answers["get_HasAllInAppContent"] = _ => DwarfsHired;
        var models = Recorder.Create<IShopUIModelsService>(ShopCalls);
        Recorder.Of(models).Answers["GetInAppModel"] = args => (string)args[0]! == MineMenuBuilder.DwarfsInAppId ? card : null;
        Recorder.Of(models).Answers["get_IsNewShop"] = _ => false;
        container.BindInstance(models);
        container.BindInstance(Recorder.Create<IShopUIService>(ShopCalls));
        container.BindInstance(Recorder.Create<IFullscreenOfferMenu>(ShopCalls));
    }

    private void BindThePickaxeGenerator(DiContainer container)
    {
        var generators = Recorder.Create<IResourceGeneratorsSystem>([]);
        Recorder.Of(generators).Answers["TryGetResourceGenerator"] = args =>
        {
            args[1] = (string)args[0]! == "pickaxe" ? PickaxeGenerator : null;
            return args[1] != null;
        };
        container.BindInstance(generators);
    }

    /// <summary>The mine's screen with the dig game installed after its ports, where the game scene installs the modules.</summary>
    private sealed class MineWithItsDigGame(ScreenInstaller? alongside, Action<DiContainer> modules) : ScreenInstaller
    {
        private readonly MineScreensInstaller _mine = new();

        public override void InstallPorts(DiContainer container)
        {
            _mine.InstallPorts(container);
            alongside?.InstallPorts(container);
            modules(container);
        }

        public override void InstallViews(DiContainer container)
        {
            _mine.InstallViews(container);
            alongside?.InstallViews(container);
        }
    }

    /// <summary>How many of the next grants fail, as a gem grant the server did not add does.</summary>
    public int GrantsToFail { get; set; }

    public Task<bool> ClaimReward(string prizeId, int amount, SceneObject? source, SceneObject? toolTarget)
    {
        Granted.Add((prizeId, amount, source, toolTarget));
        return Task.FromResult(GrantsToFail-- <= 0);
    }

    public bool IsNavigating => false;

    public string TargetId => "";

    public void NavigateToShop(eShopSection section, eShopSubSection subSection, string? itemId) =>
        ShopVisits.Add(section + "/" + subSection + (itemId == null ? "" : "/" + itemId));

    public void NavigateToBuilding(string buildingId) => throw new NotSupportedException();

    public void NavigateToHero(string heroId) => throw new NotSupportedException();

    public void NavigateToCastle() => throw new NotSupportedException();

    public void NavigateToCastleRoom(string? roomId, string? improvementId) => throw new NotSupportedException();

    public void NavigateToMenu(string menuId) => throw new NotSupportedException();

    public void NavigateToRotatingEventsSpinMenu() => throw new NotSupportedException();

    public void NavigateToBardSlot() => throw new NotSupportedException();

    public void TryNavigateToEventBattleMenu() => throw new NotSupportedException();

    public Task NavigateToMapMarker(string markerId, string markerType) => throw new NotSupportedException();

    public void NavigateToResourceSource(string resourceType) => throw new NotSupportedException();
}
