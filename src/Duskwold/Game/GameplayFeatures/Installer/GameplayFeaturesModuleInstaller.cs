using Duskwold.Engine.Injection;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Game.GameplayFeatures.Services;
using Duskwold.Game.GameplayFeatures.UseCases;
using Duskwold.Modules.SmartRewards.Domain;

namespace Duskwold.Game.GameplayFeatures.Installer;

/// <summary>Binds the feature unlocks.</summary>
public sealed class GameplayFeaturesModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<IGameplayFeaturesSystem>().To<GameplayFeaturesSystem>().AsSingle();
        container.Bind<ICityLevelService>().To<CityLevelService>().AsSingle();
        container.Bind<IBuildingsLevelService>().To<BuildingsLevelService>().AsSingle();
        container.Bind<ISmartRewardsUnlocks>().To<SmartRewardsUnlocks>().AsSingle();
        container.Bind<IGachaBuildingUnlock>().To<GachaBuildingUnlockStandIn>().AsSingle();
    }
}
