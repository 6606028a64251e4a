using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Game.GameplayFeatures.Services;
using Duskwold.Modules.ChestPaths.Domain;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.RotatingEvents.Domain;

namespace Duskwold.Game.GameplayFeatures.Installer;

/// <summary>Binds the feature unlocks (which the reward dealer asks too), the heroes unlock as the chest paths read it, the points' availability and the offers' shop packs.</summary>
[SceneInstaller(570)]
public sealed class GameplayFeaturesModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesTo<GameplayFeaturesSystem>().AsSingle();
        container.Bind<ICityLevelService>().To<CityLevelService>().AsSingle();
        container.Bind<IBuildingsLevelService>().To<BuildingsLevelService>().AsSingle();
        container.Bind<IChestHeroesService>().To<ChestHeroesService>().AsSingle();
        container.Bind<IGachaBuildingUnlock>().To<GachaBuildingUnlock>().AsSingle();
        container.Bind<IRotatingEventsAvailabilityService>().To<RotatingEventsAvailabilityService>().AsSingle();
        container.Bind<IPointsOfInterestAvailableService>().To<PointsOfInterestAvailableService>().AsSingle();
        container.Bind<ICyclicOffersUnlocks>().To<CyclicOffersUnlocks>().AsSingle();
    }
}
