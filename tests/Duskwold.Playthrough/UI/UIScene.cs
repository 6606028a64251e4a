using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Installer;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.Playthrough.UI;

/// <summary>A scene with only the game's UI root, as the game scene has it.</summary>
public sealed class UIScene() : SceneDefinition("UI")
{
    public DuskwoldUISystem System { get; private set; } = null!;

    public override void Build(Scene scene) => System = DuskwoldUIRoot.Create(scene);

    public override void InstallBindings(DiContainer container) => container.Install(new UIFrameworkInstaller(System));
}
