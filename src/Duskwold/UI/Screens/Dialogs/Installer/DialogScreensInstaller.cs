using Duskwold.Engine.Injection;
using Duskwold.Modules.Dialogs.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Dialogs.Services;
using Duskwold.UI.Screens.Dialogs.Views;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Dialogs.Installer;

/// <summary>
/// The dialog and tutorial screens: the tutorial conditions' view of the screens and the scripts' hold on them (ports),
/// the tutorial board menu, and above every menu and popup the story-dialog popup and the tutorial hand, which the
/// script commands drive.
/// </summary>
[ScreenFeature(210)]
public sealed class DialogScreensInstaller : ScreenInstaller
{
    public const string OverlayName = "TutorialOverlay";

    /// <summary>Above the popups (1100) and the menus, so a dialog line and the hand are never covered.</summary>
    public const int OverlayOrder = 1300;

    public override void InstallPorts(DiContainer container)
    {
        container.Bind<ITutorialScreenState>().To<TutorialScreenState>().AsSingle();
        container.Bind<ITutorialScreens>().To<TutorialScreens>().AsSingle();
    }

    public override void InstallViews(DiContainer container)
    {
        var system = container.Resolve<DuskwoldUISystem>();
        var templates = system.SceneObject.Engine!.Templates;
        if (!templates.Contains(BoardMenu.TemplateName))
        {
            templates.Register(BoardMenu.TemplateName, BoardMenu.Build);
        }
        var overlay = UiKit.Screen(OverlayName, system.SceneObject, OverlayOrder);
        container.BindInstance<IDialogService>(DialogPopup.Build(overlay)).AsSingle();
        container.BindInstance<IPointerServiceAdapter>(TutorialPointer.Build(overlay)).AsSingle();
    }
}
