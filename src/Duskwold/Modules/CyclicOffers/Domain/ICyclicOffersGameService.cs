namespace Duskwold.Modules.CyclicOffers.Domain;

/// <summary>What the game system calls of the cyclic-offers module.</summary>
public interface ICyclicOffersGameService
{
    void Initialize();

    void Tick(float deltaTime);

    void Dispose();
}
