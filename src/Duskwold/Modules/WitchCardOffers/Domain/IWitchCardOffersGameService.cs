using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.WitchCardOffers.Domain;

/// <summary>What the game system calls of the witch-card-offers module.</summary>
public interface IWitchCardOffersGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
