using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.ResourceMultipliers.Services;
using Duskwold.UI.Screens.ResourceMultipliers.Views;
using Duskwold.UI.Shell.Hud;

namespace Duskwold.UI.Screens.ResourceMultipliers.Installer;

/// <summary>The multipliers screen. Its port: the multipliers button of the footers. Its views: the menu's template,
/// its models (the footer's button reads them too) and actions, and the footer widget's way to open it.</summary>
[ScreenFeature(50)]
public sealed class ResourceMultipliersScreenInstaller : ScreenInstaller
{
    public override void InstallPorts(DiContainer container) => container.BindFooterEntry<ResourceMultipliersFooterEntry>();

    public override void InstallViews(DiContainer container)
    {
        container.Bind<VideoMultiplierNotice>().AsSingle();
        // a context that shows the multipliers its own way (a test of the screens alone) binds their models first
        if (!container.HasBinding<IResourceMultipliersUIModelsService>())
        {
            container.Bind<IResourceMultipliersUIModelsService>().To<ResourceMultipliersUIModelsService>().AsSingle();
        }
        container.Bind<IResourceMultipliersUIService>().To<ResourceMultipliersUIService>().AsSingle();
        container.Bind<IResourceMultipliersMenu>().To<ResourceMultipliersMenus>().AsSingle();
        var texts = container.TryResolve<Localization>(out var found) ? found : null;
        RegisterMenus(container, (ResourceMultipliersMenu.TemplateName, () => ResourceMultipliersMenu.Build(texts)));
    }
}
