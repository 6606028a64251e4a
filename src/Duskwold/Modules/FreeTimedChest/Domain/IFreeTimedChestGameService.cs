using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.FreeTimedChest.Domain;

/// <summary>What the game system calls of the free-timed-chest module.</summary>
public interface IFreeTimedChestGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
