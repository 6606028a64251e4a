/*
 * Registers the witch module's services with the container, each as a single shared instance, so
 * that readings, decks and rewards work on the same state. Most are bound from an interface to its
 * implementation, and consumers depend on the interface alone. The last two calls hook the module
 * into the game loop and the save.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.Witch.Persistence;
using Duskwold.Modules.Witch.Services;
using Duskwold.Modules.Witch.UseCases;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Witch.Installer;

/// <summary>
/// The witch: readings, decks, rewards, bets and multipliers, and her part of the save. What only the game can answer
/// (requirements, limits, statistics, the time preview, raid targets) is bound by the game, the screens' port
/// (<c>IWitchScreens</c>) by the witch screens.
/// </summary>
[SceneInstaller(320)]
public sealed class WitchModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<IWitchSystem>().To<WitchSystem>().AsSingle();
        container.Bind<IWitchMultipliersService>().To<WitchMultipliersService>().AsSingle();
        container.Bind<IWitchCurrencyService>().To<WitchCurrencyService>().AsSingle();
        container.Bind<IWitchRewardsRepository>().To<WitchRewardsRepository>().AsSingle();
        container.Bind<IWitchRewardModelFactory>().To<WitchRewardModelFactory>().AsSingle();
        container.Bind<IWitchRewardControllerFactory>().To<WitchRewardControllerFactory>().AsSingle();
        container.Bind<IWitchRewardsApplicatorService>().To<WitchRewardsApplicatorService>().AsSingle();
        container.Bind<IWitchRewardsRandomResourcesService>().To<WitchRewardsRandomResourcesService>().AsSingle();
        container.Bind<IWitchVideoService>().To<WitchVideoService>().AsSingle();
        container.Bind<IWitchRewardsBonusService>().To<WitchRewardsBonusService>().AsSingle();
        container.Bind<IWitchBetsRepository>().To<WitchBetsRepository>().AsSingle();
        container.Bind<IWitchPersistenceService>().To<WitchPersistenceService>().AsSingle();
        // Bound by its own type, with no interface in front, so consumers ask for the class
        // itself.
        container.Bind<WitchRandom>().AsSingle();
        container.Bind<IWitchDecksService>().To<WitchDecksService>().AsSingle();
        container.Bind<WitchDeckRepository>().AsSingle();
        container.Bind<WitchArcanaRepository>().AsSingle();
        container.Bind<IWitchMultipliersRepository>().To<WitchMultipliersRepository>().AsSingle();
        // Reachable both by its own type and by the interfaces it implements, with one instance
        // behind them all.
        container.BindInterfacesAndSelfTo<WitchGameUseCases>().AsSingle();
        container.Bind<WitchDecksShortcuts>().AsSingle();
        // The loop positions are declared on the interface's attribute: 300 for initialising, 110
        // for ticking and 400 for disposal.
        container.BindGameSystem<IWitchGameService>();

        // Adds the witch's part to the save; the persistence service bound above is a separate
        // registration.
        container.BindSaveSection<WitchSaveSection>();
    }
}
