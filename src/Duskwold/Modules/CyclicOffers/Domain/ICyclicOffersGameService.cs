using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.CyclicOffers.Domain;

/// <summary>What the game system calls of the cyclic-offers module.</summary>
[GameLoopPlace(Initialize = 390, Tick = 130, Dispose = 300)]
public interface ICyclicOffersGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
