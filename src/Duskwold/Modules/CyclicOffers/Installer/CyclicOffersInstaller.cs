using Duskwold.Engine.Injection;
using Duskwold.Modules.CyclicOffers.UseCases;

namespace Duskwold.Modules.CyclicOffers.Installer;

/// <summary>Binds the cyclic-offers module; until it is built, its stand-in.</summary>
public sealed class CyclicOffersInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<CyclicOffersGameServiceStandIn>().AsSingle();
}
