/*
 * Binds the currency module into the scene's container: the services that hold, price and pay
 * currencies, the castle and city save hooks, and the emitter that carries changes to the rest of
 * the game.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Currencies.Persistence;
using Duskwold.Modules.Currencies.Services;
using Duskwold.Modules.Currencies.UseCases;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.User;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Currencies.Installer;

[SceneInstaller(70)]
public sealed class CurrencyModuleInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<DuskwoldCurrencyModelConversor>().AsSingle();
        // Bound as its own type as well as by interface, because DuskwoldCurrencyController
        // injects the concrete class.
        Container.BindInterfacesAndSelfTo<CurrencyAnalyticsService>().AsSingle();
        Container.Bind<ICurrencyService>().To<CurrencyService>().AsSingle();
        Container.Bind<IResourcesRepository>().To<DuskwoldResourcesRepository>().AsSingle();
        Container.Bind<ICurrencyControllerFactory>().To<DuskwoldCurrencyControllerFactory>().AsSingle();
        Container.Bind<ICurrencyCapacityService>().To<CurrencyCapacityService>().AsSingle();
        Container.Bind<ICurrencyPayCostsService>().To<CurrencyPayCostsService>().AsSingle();
        Container.Bind<IPremiumCurrencyConfirmationService>().To<PremiumCurrencyConfirmationService>().AsSingle();
        // Both save hooks need this one instance: CastleCurrenciesSaveSection leaves the castle
        // record in it, and CityCurrenciesRecordPart later has it load that record with the
        // city's.
        Container.Bind<IDuskwoldCurrencyPersistenceService>().To<DuskwoldCurrencyPersistenceService>().AsSingle();
        Container.BindCallCreator<CallAddPremium>();
        Container.BindSaveSection<CastleCurrenciesSaveSection>();
        Container.BindCityRecordPart<CityCurrenciesRecordPart>();
        Container.BindInterfacesAndSelfTo<CurrencyGameUseCases>().AsSingle();
        Container.BindGameSystem<ICurrencyGameService>();
        Container.BindInterfacesTo<DuskwoldCurrencyEventsEmitter>().AsSingle();
    }
}
