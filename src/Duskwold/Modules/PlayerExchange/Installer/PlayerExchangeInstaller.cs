/*
 * Wires the exchange module into the container, so that its services, server calls and use cases
 * can find each other by injection. ExchangeService stands on the incoming, outgoing and remote
 * services bound beside it, and the remote service reports to the bound events listener.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Modules.PlayerExchange.Services;
using Duskwold.Modules.PlayerExchange.Services.Calls;
using Duskwold.Modules.PlayerExchange.UseCases;
using Duskwold.Server.Calls;

namespace Duskwold.Modules.PlayerExchange.Installer;

/// <summary>Binds the friend exchanges, the creators of their calls and the game system's entry; the daily limit is the
/// gameplay limits' (<c>IExchangeLimitService</c>).</summary>
[SceneInstaller(400)]
public sealed class PlayerExchangeInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        // Has to be one shared instance: it keeps the inventory cache that Initialize creates, and
        // a second instance would start without one.
        container.Bind<IExchangeService>().To<ExchangeService>().AsSingle();
        container.Bind<IExchangeIncomingService>().To<ExchangeIncomingService>().AsSingle();
        container.Bind<IExchangeOutgoingService>().To<ExchangeOutgoingService>().AsSingle();
        container.Bind<IExchangeRemoteService>().To<ExchangeRemoteService>().AsSingle();
        container.Bind<IExchangeEventsListener>().To<ExchangeEventsEmitter>().AsSingle();
        // ExchangeRemoteService asks CallFactory for its calls by type, so a new call type needs
        // its creator here. CallClaimExchange serves both claiming and recovering.
        container.BindCallCreator<CallRequestExchange>();
        container.BindCallCreator<CallAcceptExchange>();
        container.BindCallCreator<CallRejectExchange>();
        container.BindCallCreator<CallCancelExchange>();
        container.BindCallCreator<CallRefreshExchanges>();
        container.BindCallCreator<CallClaimExchange>();
        container.BindCallCreator<CallInspectFriendInventory>();
        container.BindInterfacesAndSelfTo<ExchangeGameUseCases>().AsSingle();
        container.BindGameSystem<IFriendsExchangeGameService>();
        container.Bind<FriendsExchangeShortcuts>().AsSingle();
    }
}
