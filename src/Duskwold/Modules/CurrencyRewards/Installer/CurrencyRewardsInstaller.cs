/*
 * Binds the reward animation services into the scene's container, each as a single instance, and
 * finally registers the module's game service as a game system.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.CurrencyRewards.Services;
using Duskwold.Modules.CurrencyRewards.UseCases;

namespace Duskwold.Modules.CurrencyRewards.Installer;

[SceneInstaller(60)]
public sealed class CurrencyRewardsInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<CurrencyRewardsCanvas>().AsSingle();
        Container.Bind<ICurrencyRewardsService>().To<CurrencyRewardsService>().AsSingle();
        Container.Bind<ICurrencyRewardAnimationsPool>().To<CurrencyRewardAnimationsPool>().AsSingle();
        // Bound under its interfaces and its own class, so asking for either gives the same
        // instance.
        Container.BindInterfacesAndSelfTo<CurrencyRewardPointsService>().AsSingle();
        Container.Bind<ICurrencyRewardTargetsService>().To<CurrencyRewardTargetsService>().AsSingle();
        Container.BindInterfacesAndSelfTo<CurrencyRewardAnimationGlobalEventsListener>().AsSingle();
        Container.BindInterfacesAndSelfTo<CurrencyRewardUseCases>().AsSingle();
        // Bound by its class alone, so it must be injected as that concrete type.
        Container.Bind<CurrencyRewardAmountsService>().AsSingle();
        Container.BindInterfacesAndSelfTo<CurrencyRewardsGameUseCases>().AsSingle();
        // Only the interface is named here; its GameLoopPlace attribute carries the order, 580 for
        // Initialize and 110 for Dispose.
        Container.BindGameSystem<ICurrencyRewardsGameService>();
    }
}
