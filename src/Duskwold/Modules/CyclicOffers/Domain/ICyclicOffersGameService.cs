using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.CyclicOffers.Domain;

/// <summary>What the game system calls of the cyclic-offers module.</summary>
public interface ICyclicOffersGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
