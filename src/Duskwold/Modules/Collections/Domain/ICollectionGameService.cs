using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Collections.Domain;

/// <summary>What the game system calls of the card-collections module.</summary>
[GameLoopPlace(Initialize = 310, Dispose = 390)]
public interface ICollectionGameService : IGameInitializable, IGameDisposable
{
}
