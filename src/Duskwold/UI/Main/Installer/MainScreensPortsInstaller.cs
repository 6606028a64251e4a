using Duskwold.Modules.Travel.Domain;
using Duskwold.UI.Main.Travel;

namespace Duskwold.UI.Main.Installer;

/// <summary>
/// The UI's side of the game's ports, installed before the feature modules so that their stand-ins step aside:
/// the travel transition. The implementations reach the UI root when first used, once the scene is built.
/// </summary>
public sealed class MainScreensPortsInstaller : Duskwold.Engine.Injection.Installer
{
    public override void InstallBindings() => Container.Bind<ITravelScreens>().To<TravelScreens>().AsSingle();
}
