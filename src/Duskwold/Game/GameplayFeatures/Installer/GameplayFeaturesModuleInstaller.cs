using Duskwold.Engine.Injection;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Game.GameplayFeatures.Services;
using Duskwold.Modules.ChestPaths.Domain;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.SmartRewards.Domain;

namespace Duskwold.Game.GameplayFeatures.Installer;

/// <summary>Binds the feature unlocks, the heroes unlock as the chest paths read it, the points' availability and the offers' shop packs.</summary>
public sealed class GameplayFeaturesModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<IGameplayFeaturesSystem>().To<GameplayFeaturesSystem>().AsSingle();
        container.Bind<ICityLevelService>().To<CityLevelService>().AsSingle();
        container.Bind<IBuildingsLevelService>().To<BuildingsLevelService>().AsSingle();
        container.Bind<IChestHeroesService>().To<ChestHeroesService>().AsSingle();
        container.Bind<ISmartRewardsUnlocks>().To<SmartRewardsUnlocks>().AsSingle();
        container.Bind<IGachaBuildingUnlock>().To<GachaBuildingUnlock>().AsSingle();
        container.Bind<IRotatingEventsAvailabilityService>().To<RotatingEventsAvailabilityService>().AsSingle();
        container.Bind<IPointsOfInterestAvailableService>().To<PointsOfInterestAvailableService>().AsSingle();
        container.Bind<ICyclicOffersUnlocks>().To<CyclicOffersUnlocks>().AsSingle();
    }
}
