using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Pathfinding.Domain;

/// <summary>What the game system calls of the path-finding module.</summary>
[GameLoopPlace(Initialize = 100, Dispose = 590)]
public interface IPathfindingGameService : IGameInitializable, IGameDisposable
{
}
