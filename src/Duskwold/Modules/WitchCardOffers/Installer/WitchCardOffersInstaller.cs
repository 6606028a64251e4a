/*
 * Binds the card shop's parts, each as a single instance, and hooks them to the game loop and the
 * save. The loop reaches the offers through the game use cases, the save through its section and
 * the persistence service. Both paths must end at the same offers service, because it alone holds
 * the day and its list in memory.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.WitchCardOffers.Domain;
using Duskwold.Modules.WitchCardOffers.Persistence;
using Duskwold.Modules.WitchCardOffers.Services;
using Duskwold.Modules.WitchCardOffers.UseCases;
using Duskwold.Server.Save;

namespace Duskwold.Modules.WitchCardOffers.Installer;

/// <summary>The witch's card shop: the day's offers, their rows, their stock from the purchases, and its part of the save.</summary>
[SceneInstaller(680)]
public sealed class WitchCardOffersInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<IWitchCardOffersService>().To<WitchCardOffersService>().AsSingle();
        container.Bind<IWitchCardOffersRepository>().To<WitchCardOffersRepository>().AsSingle();
        container.Bind<IWitchCardOffersEventsListener>().To<WitchCardOffersEventsEmitter>().AsSingle();
        container.Bind<IWitchCardOffersPurchaseService>().To<WitchCardOffersPurchaseService>().AsSingle();
        container.Bind<IWitchCardOffersPersistenceService>().To<WitchCardOffersPersistenceService>().AsSingle();
        // Bound under its interfaces so that the game service named to the game system below
        // resolves to it.
        container.BindInterfacesAndSelfTo<WitchCardOffersGameUseCases>().AsSingle();
        container.BindGameSystem<IWitchCardOffersGameService>();
        container.BindSaveSection<WitchCardOffersSaveSection>();
    }
}
