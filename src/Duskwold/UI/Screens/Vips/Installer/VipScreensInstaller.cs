using Duskwold.Engine.Localization;
using Duskwold.Engine.Templates;
using Duskwold.UI.Main.Vips;
using Duskwold.UI.Screens.Vips.Services;
using Duskwold.UI.Screens.Vips.Views;

namespace Duskwold.UI.Screens.Vips.Installer;

/// <summary>The VIP popup: its template, the VIPs' UI services and models, and the screens' side of the VIPs.</summary>
public sealed class VipScreensInstaller : Duskwold.Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IVipsUIService>().To<VipsUIService>().AsSingle();
        Container.Bind<IVipsUIModelsService>().To<VipsUIModelsService>().AsSingle();
        Container.BindInterfacesTo<VipsScreens>().AsSingle();
        var templates = Container.Resolve<TemplateRegistry>();
        var texts = Container.TryResolve<Localization>(out var found) ? found : null;
        if (!templates.Contains(VipPopup.TemplateName))
            templates.Register(VipPopup.TemplateName, () => VipPopup.Build(texts));
    }
}
