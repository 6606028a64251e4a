using Duskwold.Engine.Injection;
using Duskwold.Modules.PlayerExchange.UseCases;

namespace Duskwold.Modules.PlayerExchange.Installer;

/// <summary>Binds the friends-exchange module; until it is built, its stand-in.</summary>
public sealed class PlayerExchangeInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<FriendsExchangeGameServiceStandIn>().AsSingle();
}
