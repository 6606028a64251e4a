using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.WitchCardOffers.Domain;

/// <summary>What the game system calls of the witch-card-offers module.</summary>
[GameLoopPlace(Initialize = 440, Tick = 150, Dispose = 250)]
public interface IWitchCardOffersGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
