using Duskwold.Engine.Localization;
using Duskwold.Engine.Templates;
using Duskwold.UI.Main.ResourceMultipliers;
using Duskwold.UI.Screens.ResourceMultipliers.Services;
using Duskwold.UI.Screens.ResourceMultipliers.Views;

namespace Duskwold.UI.Screens.ResourceMultipliers.Installer;

/// <summary>The multipliers screen: its template, its actions, and the footer widget's way to open it.</summary>
public sealed class ResourceMultipliersScreenInstaller : Duskwold.Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IResourceMultipliersUIService>().To<ResourceMultipliersUIService>().AsSingle();
        Container.Bind<IResourceMultipliersMenu>().To<ResourceMultipliersMenus>().AsSingle();
        var templates = Container.Resolve<TemplateRegistry>();
        var texts = Container.TryResolve<Localization>(out var found) ? found : null;
        if (!templates.Contains(ResourceMultipliersMenu.TemplateName))
            templates.Register(ResourceMultipliersMenu.TemplateName, () => ResourceMultipliersMenu.Build(texts));
    }
}
