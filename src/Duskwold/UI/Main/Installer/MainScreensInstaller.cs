using Duskwold.Modules.Purchases.Domain;
using Duskwold.UI.Main.Cinematics;
using Duskwold.UI.Main.MainMenus;
using Duskwold.UI.Main.Navigation;
using Duskwold.UI.Main.Notifications;
using Duskwold.UI.Main.Popups;
using Duskwold.UI.Main.Services;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Main.Installer;

/// <summary>
/// Binds the main screens of the game scene (after the UI framework's installer, whose UI root they are built
/// under): the village and event main menus with their headers and footers, the popups every screen uses, the
/// navigation of the HUD's buttons and the small UI services.
/// </summary>
public sealed class MainScreensInstaller : Duskwold.Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        var uiRoot = Container.Resolve<DuskwoldUISystem>();
        MainScreensBuilder.Build(uiRoot);
        Container.Bind<VillageTitleWidget>().FromInstance(VillageTitleWidget.Create(uiRoot.SceneObject)).AsSingle();
        Container.Bind<PopupLayer>().AsSingle();
        Container.Bind<IPurchasePopups>().To<PurchasePopups>().AsSingle();
        Container.BindInterfacesAndSelfTo<NavigationUIService>().AsSingle();
        Container.Bind<ICityUIService>().To<CityUIService>().AsSingle();
        Container.Bind<MainMenuUseCases>().AsSingle();
        Container.Bind<NotificationsUIModelsService>().AsSingle();
    }
}
