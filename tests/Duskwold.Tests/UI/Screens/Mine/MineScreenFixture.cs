using System.Numerics;
using Duskwold.Content.Settings;
using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Framework;
using Duskwold.Modules.Mine.Domain;
using Duskwold.Content.Sprites;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared;
using Duskwold.Game.Services;
using Duskwold.Modules.ItemDrag.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Tests.Content;
using Duskwold.Tests.Modules.Mine;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Main.Popups;
using Duskwold.UI.Screens.Mine.Installer;
using Duskwold.UI.Screens.Mine.Services;
using Duskwold.UI.Screens.Mine.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.Tests.UI.Screens.Mine;

/// <summary>
/// The mine screen built alone: the game's UI root, the screen's installer over the dig game of the module's test
/// world (tools held in a table, hand-written levels), the content's mine settings and texts, and a recorder for the
/// prizes granted and the shop's link. Frames step exactly; pointer gestures go to cells and tools by name.
/// </summary>
public sealed class MineScreenFixture : IMineRewards, INavigationUIService, IDisposable
{
    private readonly HeadlessInputBackend _input = new();
    private readonly EngineLoop _engine;
    private readonly List<string> _errors = [];
    private readonly IDisposable _listening;

    public readonly List<(string Prize, int Amount, SceneObject? Source, SceneObject? Target)> Granted = [];
    public readonly List<string> ShopVisits = [];

    public MineScreenFixture(params string[] level)
    {
        _engine = new EngineLoop(EngineBackends.Headless(540, 960) with { Input = _input });
        _listening = FrameworkLog.Listen((level, message) =>
        {
            // the UI root here has no HUD: its missing notifications strip is no fault of the mine
            if (level == FrameworkLogLevel.Error && message != "Notifications widget not assigned")
                _errors.Add(message);
        });
        var scene = _engine.Scenes.PersistentScene;
        var system = DuskwoldUIRoot.Create(scene);
        Container = new DiContainer(_engine.ProjectContainer);
        Container.Install(new UIFrameworkInstaller(system));
        GameSprites.Register(_engine.Ui.Resources.Sprites);
        Container.BindInstance(scene);
        Container.BindInstance(new Texts(Path.Combine(ContentSet.ContentRoot(), "texts")));
        Container.Bind<PopupLayer>().AsSingle();
        Container.Bind<IItemDragHandlerService>().To<ItemDragHandlerService>().AsSingle();
        Container.BindInstance<IMineRewards>(this);
        Container.BindInstance<INavigationUIService>(this);
        Container.BindInstance<IJewelsService>(new FakeJewels());
        Container.Install(DuskwoldSettingsAssets.Mine());
        Container.Install(new MineScreensInstaller());
        World = new MineWorld(Container, withScreen: true);
        World.WithLevel(level.Length > 0 ? level : ["D D D D D D", "D D D D D D", "D D D D D D", "D D D D D D"]);
        Container.ResolveRoots();
        Container.Initialize();
        Container.Inject(system);
        system.Container = Container;
        system.Initialize();
    }

    public DiContainer Container { get; }

    public MineWorld World { get; }

    public DuskwoldUISystem Menus => Container.Resolve<DuskwoldUISystem>();

    public MineMenuController Controller => Menus.GetMenuController<MineMenuController>()!;

    public MineMenu Menu => Controller.Menu;

    public IReadOnlyList<string> Errors => _errors;

    public void Frames(int count = 1)
    {
        // the game system ticks the UI system each frame: the back key and the open menu's own frame
        for (var i = 0; i < count; i++)
        {
            _engine.RunFrame(UiFixture.Frame);
            Menus.Tick((float)UiFixture.Frame);
        }
    }

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / UiFixture.Frame) + 1);

    /// <summary>The centre of a visible element by name, in screen pixels.</summary>
    public Vector2 Centre(string name)
    {
        var element = _engine.Ui.VisibleElements.First(e => e.Name == name);
        return new Vector2(element.ScreenRect.X + element.ScreenRect.Width / 2f, element.ScreenRect.Y + element.ScreenRect.Height / 2f);
    }

    public Vector2 CellCentre(int row, int column) => Centre(MineCellWidget.NameOf(row, column));

    public Vector2 ToolCentre(eToolType tool) => Centre(MineMenuBuilder.ToolButtonName(tool));

    /// <summary>Presses at <paramref name="from"/> and moves to <paramref name="to"/> over the frames, the finger kept down.</summary>
    public void DragAndHold(Vector2 from, Vector2 to, int frames = 12)
    {
        _input.PressPointer(from);
        Frames();
        for (var i = 1; i <= frames; i++)
        {
            _input.MovePointer(Vector2.Lerp(from, to, i / (float)frames));
            Frames();
        }
    }

    public void Release()
    {
        _input.ReleasePointer();
        Frames();
    }

    public void Tap(Vector2 at)
    {
        _input.MovePointer(at);
        Frames();
        _input.PressPointer(at);
        Frames();
        _input.ReleasePointer();
        Frames();
    }

    public void Back()
    {
        _input.PressKey(Key.Escape);
        Frames();
        _input.ReleaseKey(Key.Escape);
        Frames();
    }

    public bool Shows(string name) => _engine.Ui.VisibleElements.Any(e => e.Name == name);

    public bool ShowsText(string text) => _engine.Ui.VisibleElements.Any(e => e.Text == text);

    public string? TextOf(string name) => _engine.Ui.VisibleElements.FirstOrDefault(e => e.Name == name).Text;

    public MineMenu Open()
    {
        Controller.ShowMenu();
        Seconds(0.5);
        return Menu;
    }

    public MineCellWidget Cell(int row, int column) => Menu.GridWidget.GetMineCellWidget(row, column)!;

    public MineToolDraggableWidget Tool(string id) => Menu.ToolBarWidget.Tools.Single(t => t.Id == id);

    public Texts Texts => Container.Resolve<Texts>();

    public void Dispose()
    {
        _listening.Dispose();
        _engine.Dispose();
    }

    public Task<bool> ClaimReward(string prizeId, int amount, SceneObject? source, SceneObject? toolTarget)
    {
        Granted.Add((prizeId, amount, source, toolTarget));
        return Task.FromResult(true);
    }

    public bool IsNavigating => false;

    public string TargetId => "";

    public void NavigateToShop(eShopSection section, eShopSubSection subSection, string? itemId) => ShopVisits.Add(section + "/" + subSection);

    public void NavigateToBuilding(string buildingId) => throw new NotSupportedException();

    public void NavigateToHero(string heroId) => throw new NotSupportedException();

    public void NavigateToCastle() => throw new NotSupportedException();

    public void NavigateToCastleRoom(string? roomId, string? improvementId) => throw new NotSupportedException();

    public void NavigateToMenu(string menuId) => throw new NotSupportedException();

    public Task NavigateToMapMarker(string markerId, string markerType) => throw new NotSupportedException();

    public void NavigateToResourceSource(string resourceType) => throw new NotSupportedException();
}
