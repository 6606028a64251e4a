using Duskwold.Engine.Templates;
using Duskwold.Game.Away.Domain;
using Duskwold.UI.Screens.WelcomeBack.Services;
using Duskwold.UI.Screens.WelcomeBack.Views;

namespace Duskwold.UI.Screens.WelcomeBack.Installer;

/// <summary>
/// The welcome-back screen: its menu template, and the game's port to it, bound before the game's modules so the
/// screen-less stand-in steps aside.
/// </summary>
public sealed class WelcomeBackScreenInstaller : Duskwold.Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        var templates = Container.Resolve<TemplateRegistry>();
        if (!templates.Contains(WelcomeBackMenu.TemplateName))
            templates.Register(WelcomeBackMenu.TemplateName, WelcomeBackMenu.Build);
        Container.Bind<IWelcomeBackMenu>().To<WelcomeBackMenuService>().AsSingle();
    }
}
