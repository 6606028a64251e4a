/*
 * Wires the requirement checks into the scene, with one shared instance behind each binding. The
 * first bindings form the core that holds the rows and answers level questions; the later ones
 * implement interfaces through which the buildings, castle, improvements, heroes and collections
 * ask. Those callers depend on their interface alone, so an implementation can be changed here
 * without touching them.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Game.Requirements.Domain;
using Duskwold.Game.Requirements.Services;
using Duskwold.Game.Requirements.UseCases;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Improvements.Domain;

namespace Duskwold.Game.Requirements.Installer;

/// <summary>Binds the requirements, the live state they are judged on, the ports through which the buildings'
/// steps, the castle rooms' tiers, the improvements' locks and the heroes' availability ask them, and the collections' unlock.</summary>
[SceneInstaller(620)]
public sealed class RequirementsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<IRequirementsSystem>().To<RequirementsSystem>().AsSingle();
        container.Bind<RequirementsValidationService>().AsSingle();
        container.Bind<IRequirementsRepository>().To<RequirementsRepository>().AsSingle();
        container.Bind<IRequirementsCalculatorFactory>().To<RequirementsCalculatorFactory>().AsSingle();
        container.Bind<ITemplateIdService>().To<TemplateIdService>().AsSingle();
        // Bound under its own type as well as its interfaces, so both lead to the same instance;
        // the next line enters the requirements in the game loop.
        container.BindInterfacesAndSelfTo<RequirementsGameUseCases>().AsSingle();
        container.BindGameSystem<IRequirementsGameService>();
        // Bound as a class without an interface, so users must ask for the concrete type; the same
        // holds for the castle's.
        container.Bind<BuildingRequirementsUseCases>().AsSingle();
        container.Bind<CastleRequirementsUseCases>().AsSingle();
        container.Bind<IRequirementsStateService>().To<RequirementsStateService>().AsSingle();
        container.Bind<IImprovementCastleLockService>().To<ImprovementCastleLockService>().AsSingle();
        container.Bind<IBuildingsRequirementsService>().To<BuildingsRequirementsService>().AsSingle();
        container.Bind<ICastleRequirementsService>().To<CastleRequirementsService>().AsSingle();
        container.Bind<IHeroAvailabilityService>().To<HeroAvailabilityRequirementsService>().AsSingle();
        container.Bind<ICollectionUnlockStatusService>().To<CollectionUnlockStatusService>().AsSingle();
    }
}
