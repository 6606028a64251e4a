using Duskwold.Engine.Injection;
using Duskwold.Modules.CyclicOffers.Domain;

namespace Duskwold.Modules.CyclicOffers.UseCases;

/// <summary>The game loop's hold on the cyclic offers: it starts them, ticks them every frame and ends them.</summary>
public sealed class CyclicOffersGameUseCases : ICyclicOffersGameService
{
    [Inject] private ICyclicOffersService _offers = null!;

    public void Initialize() => _offers.Initialize();

    public void Tick(float deltaTime) => _offers.Tick(deltaTime);

    public void Dispose() => _offers.Dispose();
}
