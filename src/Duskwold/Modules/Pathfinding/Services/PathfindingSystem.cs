using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.World;
using Duskwold.Engine.World.PathFinding;
using Duskwold.Modules.Pathfinding.Domain;

namespace Duskwold.Modules.Pathfinding.Services;

/// <summary>
/// Scans and refreshes the walk grids of the world. The city grid is made here when nobody made it first; after a
/// scan of it, every node off the open city's walkable ground is closed by hand, so villagers keep to the roads.
/// </summary>
public sealed class PathfindingSystem : IPathfindingSystem, IPathfindingGameService
{
    [Inject] private EngineLoop _engine = null!;
    [Inject] private Log _log = null!;

    private IWalkableGround? _ground;

    public PathfindingWorld World => _engine.World.PathFinding;

    public void SetWalkableGround(IWalkableGround? ground) => _ground = ground;

    public GridGraph CityGraph
    {
        get
        {
            var world = World;
            if (world.GraphCount > PathfindingGraphs.City) return world.Graphs[PathfindingGraphs.City];
            var graph = new GridGraph("City", PathfindingGraphs.CityWidthNodes, PathfindingGraphs.CityDepthNodes, PathfindingGraphs.CityNodeSize, Vector2.Zero)
            {
                ObstacleMask = 1 << Layers.Obstacle,
                CollisionDiameter = 0.9f,
                Probe = _engine.World.Physics,
            };
            return world.AddGraph(graph);
        }
    }

    public void Initialize() => _ = CityGraph;

    public GridGraph BattlefieldGraph(int columns, int rows, float nodeSize, Vector2 center)
    {
        _ = CityGraph;
        var world = World;
        if (world.GraphCount > PathfindingGraphs.Battlefield && world.Graphs[PathfindingGraphs.Battlefield] is { } existing
            && (existing.Width == columns && existing.Depth == rows && existing.NodeSize == nodeSize && existing.Center == center || world.PendingCount > 0))
        {
            if (existing.Center != center || existing.Width != columns || existing.Depth != rows)
                _log.Error("#PATHFINDING# the battlefield grid cannot change its layout while paths are being searched");
            return existing;
        }
        var graph = new GridGraph("Battlefield", columns, rows, nodeSize, center, GridLayout.HexOddRowsShifted)
        {
            ObstacleMask = 1 << Layers.Obstacle,
            CollisionDiameter = 0.5f,
            Probe = _engine.World.Physics,
        };
        return world.GraphCount > PathfindingGraphs.Battlefield ? world.ReplaceGraph(PathfindingGraphs.Battlefield, graph) : world.AddGraph(graph);
    }

    public void Dispose() => _ground = null;

    public void ScanGraph(int index)
    {
        if (index == PathfindingGraphs.City) _ = CityGraph;
        if (index < 0 || index >= World.GraphCount)
        {
            _log.Error($"graph index out of bounds! trying to access graph {index} but there are only {World.GraphCount} graphs");
            return;
        }
        _engine.World.Physics.SyncTransforms();
        if (index == PathfindingGraphs.City) CloseOffGround(CityGraph);
        World.ScanGraph(index);
    }

    /// <summary>
    /// Queues a refresh of the box on the grid of that index only (mask bit index mod 32); an index that names no
    /// grid selects none, so the update is simply without effect.
    /// </summary>
    public void UpdateGraphs(int graphIndex, Bounds bounds) => World.UpdateGraphs(bounds, GraphMask.FromGraphIndex(graphIndex));

    private void CloseOffGround(GridGraph graph)
    {
        for (var node = 0; node < graph.NodeCount; node++)
        {
            var p = graph.NodePosition(node);
            graph.SetWalkable(node, _ground?.IsWalkable(new Vector2(p.X, p.Y)) ?? true);
        }
    }
}
