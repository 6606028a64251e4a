using System.Numerics;

namespace Duskwold.Engine.World.PathFinding;

/// <summary>
/// A rectangular grid of nodes in the world's x/y plane. Walkability comes from a scan that probes each node's
/// circle against the obstacle layers; nodes can also be blocked by hand (<see cref="SetWalkable"/>).
/// Node index = z * Width + x, where z runs along world y.
/// </summary>
public sealed class GridGraph
{
    private readonly bool[] _walkable;
    private readonly bool[] _manuallyBlocked;
    private readonly int[] _x;   // node coordinates, kept to spare the divisions in the search's inner loop
    private readonly int[] _z;
    private readonly float _diagonalCost;

    public GridGraph(string name, int width, int depth, float nodeSize, Vector2 center)
    {
        if (width <= 0 || depth <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A grid needs at least one node on each side.");
        if (!(nodeSize > 0)) throw new ArgumentOutOfRangeException(nameof(nodeSize), "The node size must be positive.");
        Name = name;
        Width = width;
        Depth = depth;
        NodeSize = nodeSize;
        Center = center;
        _walkable = new bool[width * depth];
        _manuallyBlocked = new bool[width * depth];
        Array.Fill(_walkable, true);
        _x = new int[width * depth];
        _z = new int[width * depth];
        for (var node = 0; node < _x.Length; node++)
        {
            _x[node] = node % width;
            _z[node] = node / width;
        }
        _diagonalCost = nodeSize * MathF.Sqrt(2f);
    }

    public string Name { get; }
    public int Width { get; }
    public int Depth { get; }
    public float NodeSize { get; }
    public Vector2 Center { get; }
    public int NodeCount => _walkable.Length;

    /// <summary>Index in its <see cref="PathfindingWorld"/>; -1 until added.</summary>
    public int GraphIndex { get; internal set; } = -1;

    /// <summary>Layers whose colliders make a node unwalkable in a scan; 0 scans nothing as blocked.</summary>
    public int ObstacleMask { get; set; }

    /// <summary>Probe radius as a fraction of the node size.</summary>
    public float CollisionDiameter { get; set; } = 1f;

    /// <summary>Diagonal moves are allowed only when both side neighbours are walkable (no corner cutting).</summary>
    public bool AllowDiagonals { get; set; } = true;

    public IObstacleProbe? Probe { get; set; }

    private Vector2 Origin => Center - new Vector2(Width, Depth) * (NodeSize * 0.5f);

    public Vector3 NodePosition(int node)
    {
        var origin = Origin;
        return new Vector3(origin.X + (node % Width + 0.5f) * NodeSize, origin.Y + (node / Width + 0.5f) * NodeSize, 0f);
    }

    public Int3 NodeIntPosition(int node) => Int3.FromWorld(NodePosition(node));

    public bool IsWalkable(int node) => _walkable[node];

    public void SetWalkable(int node, bool walkable)
    {
        _manuallyBlocked[node] = !walkable;
        _walkable[node] = walkable && ProbeWalkable(node);
    }

    /// <summary>The node whose cell holds the point, clamped to the grid.</summary>
    public int NodeAt(Vector2 point)
    {
        var local = (point - Origin) / NodeSize;
        var x = Math.Clamp((int)MathF.Floor(local.X), 0, Width - 1);
        var z = Math.Clamp((int)MathF.Floor(local.Y), 0, Depth - 1);
        return z * Width + x;
    }

    /// <summary>The walkable node closest to the point, searched in growing rings; -1 when no node is walkable within maxRings.</summary>
    public int NearestWalkable(Vector2 point, int maxRings = int.MaxValue)
    {
        var start = NodeAt(point);
        if (_walkable[start]) return start;
        int sx = start % Width, sz = start / Width;
        var limit = Math.Min(maxRings, Math.Max(Width, Depth));
        for (var ring = 1; ring <= limit; ring++)
        {
            var best = -1;
            var bestDistance = float.MaxValue;
            for (var dz = -ring; dz <= ring; dz++)
            {
                var onEdge = dz == -ring || dz == ring;
                for (var dx = -ring; dx <= ring; dx += onEdge ? 1 : 2 * ring)
                {
                    int x = sx + dx, z = sz + dz;
                    if (x < 0 || z < 0 || x >= Width || z >= Depth) continue;
                    var node = z * Width + x;
                    if (!_walkable[node]) continue;
                    var distance = Vector2.DistanceSquared(point, ToVector2(NodePosition(node)));
                    if (distance < bestDistance) { bestDistance = distance; best = node; }
                }
            }
            if (best >= 0) return best;
        }
        return -1;
    }

    /// <summary>Writes the neighbours of a node that the rule may enter, with their step costs; returns their count (at most 8).</summary>
    public int Neighbours(int node, Span<int> neighbours, Span<float> costs, ITraversalProvider rule)
    {
        int x = _x[node], z = _z[node], count = 0;
        var anyRule = !ReferenceEquals(rule, WalkableOnly.Instance);
        var east = x + 1 < Width && Enterable(node + 1, anyRule, rule);
        var north = z + 1 < Depth && Enterable(node + Width, anyRule, rule);
        var west = x > 0 && Enterable(node - 1, anyRule, rule);
        var south = z > 0 && Enterable(node - Width, anyRule, rule);
        if (east) { neighbours[count] = node + 1; costs[count++] = NodeSize; }
        if (north) { neighbours[count] = node + Width; costs[count++] = NodeSize; }
        if (west) { neighbours[count] = node - 1; costs[count++] = NodeSize; }
        if (south) { neighbours[count] = node - Width; costs[count++] = NodeSize; }
        if (!AllowDiagonals) return count;
        // A diagonal step needs both side neighbours open: no cutting corners.
        if (east && north) AddDiagonal(node + Width + 1, anyRule, rule, neighbours, costs, ref count);
        if (west && north) AddDiagonal(node + Width - 1, anyRule, rule, neighbours, costs, ref count);
        if (west && south) AddDiagonal(node - Width - 1, anyRule, rule, neighbours, costs, ref count);
        if (east && south) AddDiagonal(node - Width + 1, anyRule, rule, neighbours, costs, ref count);
        return count;
    }

    private bool Enterable(int node, bool anyRule, ITraversalProvider rule) => _walkable[node] && (!anyRule || rule.CanTraverse(this, node));

    private void AddDiagonal(int node, bool anyRule, ITraversalProvider rule, Span<int> neighbours, Span<float> costs, ref int count)
    {
        if (!Enterable(node, anyRule, rule)) return;
        neighbours[count] = node;
        costs[count++] = _diagonalCost;
    }

    /// <summary>Octile distance between two nodes in world units: an admissible estimate for this grid.</summary>
    public float Heuristic(int from, int to)
    {
        var dx = Math.Abs(_x[from] - _x[to]);
        var dz = Math.Abs(_z[from] - _z[to]);
        var low = Math.Min(dx, dz);
        var high = Math.Max(dx, dz);
        return AllowDiagonals ? NodeSize * (high - low) + _diagonalCost * low : NodeSize * (high + low);
    }

    /// <summary>Recomputes every node's walkability (blocking).</summary>
    public void Scan() => ScanRegion(0, 0, Width - 1, Depth - 1);

    /// <summary>Recomputes walkability for nodes whose centre lies in the bounds (x and y only).</summary>
    public void UpdateRegion(Bounds bounds)
    {
        var origin = Origin;
        var minX = (int)MathF.Ceiling((bounds.Min.X - origin.X) / NodeSize - 0.5f);
        var minZ = (int)MathF.Ceiling((bounds.Min.Y - origin.Y) / NodeSize - 0.5f);
        var maxX = (int)MathF.Floor((bounds.Max.X - origin.X) / NodeSize - 0.5f);
        var maxZ = (int)MathF.Floor((bounds.Max.Y - origin.Y) / NodeSize - 0.5f);
        minX = Math.Max(minX, 0);
        minZ = Math.Max(minZ, 0);
        maxX = Math.Min(maxX, Width - 1);
        maxZ = Math.Min(maxZ, Depth - 1);
        if (minX > maxX || minZ > maxZ) return;
        ScanRegion(minX, minZ, maxX, maxZ);
    }

    private void ScanRegion(int minX, int minZ, int maxX, int maxZ)
    {
        for (var z = minZ; z <= maxZ; z++)
        for (var x = minX; x <= maxX; x++)
        {
            var node = z * Width + x;
            _walkable[node] = !_manuallyBlocked[node] && ProbeWalkable(node);
        }
    }

    private bool ProbeWalkable(int node) =>
        Probe is null || ObstacleMask == 0
        || !Probe.IsObstructed(ToVector2(NodePosition(node)), NodeSize * CollisionDiameter * 0.5f, ObstacleMask);

    internal static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);
}
