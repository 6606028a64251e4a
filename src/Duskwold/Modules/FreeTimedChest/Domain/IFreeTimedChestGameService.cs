using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.FreeTimedChest.Domain;

/// <summary>What the game system calls of the free-timed-chest module.</summary>
[GameLoopPlace(Initialize = 220, Tick = 90, Dispose = 490)]
public interface IFreeTimedChestGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
