using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Chests.Domain;

namespace Duskwold.Modules.ChestPaths.Domain;

/// <summary>What the game system calls of the chest paths: they deal the chests' kinds, so they start after the
/// chests and stop before them.</summary>
[GameLoopPlace(Initialize = 455, Dispose = 235)]
[GameLoopAfter(typeof(IChestsGameService))]
public interface IChestPathsGameService : IGameInitializable, IGameDisposable
{
}
