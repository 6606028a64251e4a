using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Vips.Services;
using Duskwold.UI.Screens.Vips.Views;
using Duskwold.UI.Shell.Hud;
using Duskwold.UI.Shell.Hud.Notifications;

namespace Duskwold.UI.Screens.Vips.Installer;

/// <summary>
/// The VIP popup. Its port: the screens' side of the VIPs (a visit's time waits while a menu is open; the popup for a
/// tapped figure, the bard button and the visit's notification) and the bard's button of the footers. Its views: the popup's template and the VIPs' UI
/// services and models.
/// </summary>
[ScreenFeature(60)]
public sealed class VipScreensInstaller : ScreenInstaller
{
    public override void InstallPorts(DiContainer container)
    {
        container.BindInterfacesTo<VipsScreens>().AsSingle();
        container.BindFooterEntry<BardVipFooterEntry>();
        container.BindNotificationKind<VipNotificationKind>();
    }

    public override void InstallViews(DiContainer container)
    {
        container.Bind<IVipsUIService>().To<VipsUIService>().AsSingle();
        container.Bind<IVipsUIModelsService>().To<VipsUIModelsService>().AsSingle();
        var texts = container.TryResolve<Localization>(out var found) ? found : null;
        RegisterMenus(container, (VipPopup.TemplateName, () => VipPopup.Build(texts)));
    }
}
