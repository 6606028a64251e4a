using Duskwold.Content.Sprites;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.UserInterface.Domain;
using Duskwold.UI.Framework.Game.Colors;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Framework.Game;

namespace Duskwold.TestSupport;

/// <summary>
/// A scene with the game's UI root and, when given, one screen feature: its dependencies bound by the test
/// (<paramref name="bind"/>, over <paramref name="dependencies"/>, a context the test built on the same engine), then
/// the UI framework's colour library and the feature's ports, the UI root and the feature's views, as the game scene runs them, with the game's icons (the
/// program's composition adds those). The UI is initialised, ticked and disposed every frame as the game system does.
/// </summary>
public sealed class ScreenScene(ScreenInstaller? feature = null, DiContainer? dependencies = null, Action<DiContainer>? bind = null)
    : SceneDefinition(feature?.GetType().Name ?? "UI")
{
    public DuskwoldUISystem System { get; private set; } = null!;

    public override DiContainer? ParentContainer => dependencies;

    public override void Build(Scene scene)
    {
        // The game's icons are in the catalogue before the root builds its widgets, as the program's composition has
        // them before any scene: the root's tooltips ask for their pictures as they are made.
        var icons = scene.CreateRoot(nameof(GameSprites));
        GameSprites.Register(icons.Engine!.Ui.Resources.Sprites);
        icons.DestroyImmediate();
        System = DuskwoldUIRoot.Create(scene);
    }

    public override void InstallBindings(DiContainer container)
    {
        bind?.Invoke(container);
        container.Install(new DIColorLibraryInstaller());
        feature?.InstallPorts(container);
        container.Install(new UIFrameworkInstaller(System));
        feature?.InstallViews(container);
        container.BindInterfacesAndSelfTo<Driver>().AsSingle();
        container.BindContextSystem<Driver>();
    }

    [GameLoopPlace(Tick = 10)]
    private sealed class Driver(IUIGameService ui) : IInitializable, IGameTickable, IDisposable
    {
        public void Initialize() => ui.Initialize();

        public void Tick(float deltaTime) => ui.Tick(deltaTime);

        public void Dispose() => ui.Dispose();
    }
}
