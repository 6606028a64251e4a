using Duskwold.Engine.World;

namespace Duskwold.Modules.Pathfinding.Domain;

/// <summary>The walk grids: 0 the city, 1 the battlefield, 2 the castle.</summary>
public interface IPathfindingSystem
{
    void Initialize();

    void Dispose();

    /// <summary>The ground the next scans of the city grid keep figures on; null opens the whole grid.</summary>
    void SetWalkableGround(IWalkableGround? ground);

    void ScanGraph(int index);

    /// <summary>Rescans the nodes of one grid inside the bounds (at the next path-finding tick).</summary>
    void UpdateGraphs(int graphIndex, Bounds bounds);
}
