using Duskwold.Engine.Injection;
using Duskwold.Game.Away.Domain;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.WelcomeBack.Services;
using Duskwold.UI.Screens.WelcomeBack.Views;

namespace Duskwold.UI.Screens.WelcomeBack.Installer;

/// <summary>
/// The welcome-back screen. Its port: the game's way to the screen, so the screen-less stand-in steps aside. Its
/// views: the menu's template and the screen's UI service.
/// </summary>
[ScreenFeature(30)]
public sealed class WelcomeBackScreenInstaller : ScreenInstaller
{
    public override void InstallPorts(DiContainer container) =>
        container.Bind<IWelcomeBackMenu>().To<WelcomeBackMenuService>().AsSingle();

    public override void InstallViews(DiContainer container)
    {
        container.Bind<IWelcomeUIService>().To<WelcomeUIService>().AsSingle();
        RegisterMenus(container, (WelcomeBackMenu.TemplateName, WelcomeBackMenu.Build));
    }
}
