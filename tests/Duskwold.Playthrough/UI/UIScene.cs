using Duskwold.Content.Sprites;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.UserInterface.Domain;
using Duskwold.UI.Framework.Installer;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.Playthrough.UI;

/// <summary>A scene with only the game's UI root and the game's icons (the program's composition adds those),
/// driven every frame as the game system drives it.</summary>
public sealed class UIScene() : SceneDefinition("UI")
{
    public DuskwoldUISystem System { get; private set; } = null!;

    public override void Build(Scene scene)
    {
        System = DuskwoldUIRoot.Create(scene);
        GameSprites.Register(System.SceneObject.Engine!.Ui.Resources.Sprites);
    }

    public override void InstallBindings(DiContainer container)
    {
        container.Install(new UIFrameworkInstaller(System));
        container.BindInterfacesTo<Driver>().AsSingle();
    }

    private sealed class Driver(IUIGameService ui, Time time) : IInitializable, ITickable, IDisposable
    {
        public void Initialize() => ui.Initialize();

        public void Tick() => ui.Tick(time.DeltaTime);

        public void Dispose() => ui.Dispose();
    }
}
