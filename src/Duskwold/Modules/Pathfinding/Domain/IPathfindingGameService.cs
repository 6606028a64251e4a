using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Pathfinding.Domain;

/// <summary>What the game system calls of the path-finding module.</summary>
public interface IPathfindingGameService : IGameInitializable, IGameDisposable
{
}
