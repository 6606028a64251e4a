/*
 * Prepares the building panels in two steps: it registers menu templates with the engine behind
 * the UI system, then binds the panels' model and action services as singletons. The UI system
 * must already be resolvable from the container, with its scene object attached to an engine,
 * because the templates are reached through it first.
 */
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Buildings.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Buildings.Installer;

/// <summary>
/// Binds the building panels' models and actions (workers, builders, tier-up, the workshop and barracks queues) and
/// registers the templates of their own menus: the workers menu, the busy-builders screen and the tier-up screen.
/// </summary>
public sealed class BuildingPanelsInstaller : Duskwold.Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        var templates = Container.Resolve<DuskwoldUISystem>().SceneObject.Engine!.Templates;
        // The workers menu's template stands for all four: if its name is already registered, the
        // whole group is skipped, while the bindings below still run.
        if (!templates.Contains(BuildingWorkersMenu.TemplateName))
        {
            templates.Register(BuildingWorkersMenu.TemplateName, BuildingWorkersMenu.Build);
            templates.Register(NotAvailableBuildJobsMenu.TemplateName, NotAvailableBuildJobsMenu.Build);
            templates.Register(TierUpMenu.TemplateName, TierUpMenu.Build);
            templates.Register(BuildingWorkersGeneralMenu.TemplateName, BuildingWorkersGeneralMenu.Build);
        }

        Container.Bind<BuildingScreenTexts>().AsSingle();
        Container.Bind<IWorkersUIModelsService>().To<WorkersUIModelsService>().AsSingle();
        Container.Bind<IWorkersUIService>().To<WorkersUIService>().AsSingle();
        Container.Bind<IBuildersUIModelsService>().To<BuildersUIModelsService>().AsSingle();
        Container.Bind<IBuildersUIService>().To<BuildersUIService>().AsSingle();
        Container.Bind<IRequirementsUIModelsService>().To<RequirementsUIModelsService>().AsSingle();
        Container.Bind<ITierUpUIModelsService>().To<TierUpUIModelsService>().AsSingle();
        Container.Bind<IQueueUIModelsService>().To<QueueUIModelsService>().AsSingle();
        Container.Bind<IQueueUIService>().To<QueueUIService>().AsSingle();
        // Bound through whatever interfaces the class implements, so changing that list changes
        // what can be resolved.
        Container.BindInterfacesTo<ImprovementsUIService>().AsSingle();
    }
}
