using Duskwold.Engine.Injection;
using Duskwold.Modules.WitchCardOffers.Domain;

namespace Duskwold.Modules.WitchCardOffers.UseCases;

/// <summary>The game loop's hold on the card shop: it starts it, ticks it every frame and ends it.</summary>
public sealed class WitchCardOffersGameUseCases : IWitchCardOffersGameService
{
    [Inject] private IWitchCardOffersService _offers = null!;

    public void Initialize() => _offers.Initialize();

    public void Tick(float deltaTime) => _offers.Tick(deltaTime);

    public void Dispose() => _offers.Dispose();
}
