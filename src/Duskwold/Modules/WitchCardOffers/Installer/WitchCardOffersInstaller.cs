using Duskwold.Engine.Injection;
using Duskwold.Modules.WitchCardOffers.UseCases;

namespace Duskwold.Modules.WitchCardOffers.Installer;

/// <summary>Binds the witch-card-offers module; until it is built, its stand-in.</summary>
public sealed class WitchCardOffersInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<WitchCardOffersGameServiceStandIn>().AsSingle();
}
