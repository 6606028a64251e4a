/*
 * Wires the module so that the game loop, the save document and the purchase flow all reach the
 * same offers service. Each binding is a single instance, which matters because the groups' turns
 * live in that service's memory. The last two calls hand the module to the game loop and to the
 * save.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Modules.CyclicOffers.Persistence;
using Duskwold.Modules.CyclicOffers.Services;
using Duskwold.Modules.CyclicOffers.UseCases;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.CyclicOffers.Installer;

/// <summary>The cyclic offers: their rows, their groups' turns, when an offer may run, and their part of the save.</summary>
[SceneInstaller(590)]
public sealed class CyclicOffersInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        // A second instance would hold its own empty groups, so ticks, saves and purchase
        // refreshes would miss each other.
        container.Bind<ICyclicOffersService>().To<CyclicOffersService>().AsSingle();
        container.Bind<ICyclicOffersPersistenceService>().To<CyclicOffersPersistenceService>().AsSingle();
        container.Bind<ICyclicOffersAvailableService>().To<CyclicOffersAvailableService>().AsSingle();
        container.Bind<ICyclicOffersEventsListener>().To<CyclicOffersEventsEmitter>().AsSingle();
        container.Bind<IInAppRewardsGivenListener>().To<CyclicOffersPurchaseListener>().AsSingle();
        container.Bind<ICyclicOffersRepository>().To<CyclicOffersRepository>().AsSingle();
        container.BindInterfacesAndSelfTo<CyclicOffersGameUseCases>().AsSingle();
        container.BindGameSystem<ICyclicOffersGameService>();
        container.BindSaveSection<CyclicOffersSaveSection>();
    }
}
