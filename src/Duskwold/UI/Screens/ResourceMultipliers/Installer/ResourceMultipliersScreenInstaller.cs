using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.ResourceMultipliers.Services;
using Duskwold.UI.Screens.ResourceMultipliers.Views;

namespace Duskwold.UI.Screens.ResourceMultipliers.Installer;

/// <summary>The multipliers screen. Its views: the menu's template, its actions, and the footer widget's way to open
/// it.</summary>
[ScreenFeature(50)]
public sealed class ResourceMultipliersScreenInstaller : ScreenInstaller
{
    public override void InstallViews(DiContainer container)
    {
        container.Bind<IResourceMultipliersUIService>().To<ResourceMultipliersUIService>().AsSingle();
        container.Bind<IResourceMultipliersMenu>().To<ResourceMultipliersMenus>().AsSingle();
        var texts = container.TryResolve<Localization>(out var found) ? found : null;
        RegisterMenus(container, (ResourceMultipliersMenu.TemplateName, () => ResourceMultipliersMenu.Build(texts)));
    }
}
