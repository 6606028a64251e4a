using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Events.Services;
using Duskwold.UI.Screens.Events.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Buildings.Domain;
using Duskwold.UI.Shell.Hud;
using Duskwold.UI.Shell.Ports;
namespace Duskwold.UI.Screens.Events.Installer;

/// <summary>
/// The weekly event's screens: their models and actions, the templates of the event menu, the spin screen and the premium pass popup,
/// the monster's cinematic the main screen offers once per event, and the event's button on the headers.
/// </summary>
[ScreenFeature(180)]
public sealed class EventScreensInstaller : ScreenInstaller
{
    public override void InstallPorts(DiContainer container)
    {
        container.Bind<IGachaMonsterCinematics>().To<GachaMonsterCinematics>().AsSingle();
        container.Bind<IEventSpinMenu>().To<EventSpinMenu>().AsSingle();
        container.BindHeaderEntry<RotatingEventHeaderEntry>();
    }

    public override IEnumerable<NavigableMenu> Menus =>
        [NavigableMenu.Of<RotatingEventSpinMenuController>("ROTATING_EVENTS_SPIN")];

    public override void InstallViews(DiContainer container)
    {
        container.Bind<RotatingEventNotice>().AsSingle();
        container.BindInterfacesTo<RotatingEventsUIService>().AsSingle();
        container.Bind<IRotatingEventsUIModelsService>().To<RotatingEventsUIModelsService>().AsSingle();
        RegisterMenus(container, (RotatingEventsMenu.TemplateName, RotatingEventsMenuBuilder.Build), (RotatingEventSpinMenu.TemplateName, RotatingEventSpinMenuBuilder.Build),
            (PremiumPassPopup.TemplateName, PremiumPassPopupBuilder.Build));
    }
}
