namespace Duskwold.Modules.WitchCardOffers.Domain;

/// <summary>What the game system calls of the witch-card-offers module.</summary>
public interface IWitchCardOffersGameService
{
    void Initialize();

    void Tick(float deltaTime);

    void Dispose();
}
