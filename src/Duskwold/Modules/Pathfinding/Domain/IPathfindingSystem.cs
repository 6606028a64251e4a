using Duskwold.Modules.Camera.Domain;
using System.Numerics;
using Duskwold.Engine.World;
using Duskwold.Engine.World.PathFinding;
using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Pathfinding.Domain;

/// <summary>The walk grids: 0 the city, 1 the battlefield, 2 the castle.</summary>
// the path graphs are built over the camera's view, though the same system initialised already as IPathfindingGameService
[GameLoopPlace(Initialize = 380, Dispose = 310)]
[GameLoopAfter(typeof(ICameraGameService))]
public interface IPathfindingSystem : IGameInitializable, IGameDisposable
{
    /// <summary>The ground the next scans of the city grid keep figures on; null opens the whole grid.</summary>
    void SetWalkableGround(IWalkableGround? ground);

    void ScanGraph(int index);

    /// <summary>
    /// The battlefield's grid (index 1): hexagons of the given column spacing in <paramref name="columns"/> ×
    /// <paramref name="rows"/> around <paramref name="center"/>, made the first time and again when that layout changes.
    /// </summary>
    GridGraph BattlefieldGraph(int columns, int rows, float nodeSize, Vector2 center);

    /// <summary>Rescans the nodes of one grid inside the bounds (at the next path-finding tick).</summary>
    void UpdateGraphs(int graphIndex, Bounds bounds);
}
