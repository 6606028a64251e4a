namespace Duskwold.Modules.Pathfinding.Domain;

/// <summary>What the game system calls of the path-finding module.</summary>
public interface IPathfindingGameService
{
    void Initialize();

    void Dispose();
}
