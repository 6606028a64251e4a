using System.Numerics;

namespace Duskwold.Engine.World.PathFinding;

/// <summary>
/// A rectangular grid of nodes in the world's x/y plane, square or hexagonal (<see cref="GridLayout"/>). Walkability
/// comes from a scan that probes each node's circle against the obstacle layers; nodes can also be blocked by hand
/// (<see cref="SetWalkable"/>). Node index = z * Width + x, where z is the row (along world y) and x the column.
/// <see cref="NodeSize"/> is the column spacing; <see cref="Center"/> is the middle of the area the nodes cover.
/// Searches of its world may read it on workers: every change first pauses them (<see cref="PathfindingWorld"/>).
/// </summary>
public sealed class GridGraph
{
    private readonly bool[] _walkable;
    private readonly bool[] _manuallyBlocked;
    private readonly int[] _x;   // node coordinates, kept to spare the divisions in the search's inner loop
    private readonly int[] _z;
    private readonly float _diagonalCost;

    public GridGraph(string name, int width, int depth, float nodeSize, Vector2 center, GridLayout layout = GridLayout.Square)
    {
        if (width <= 0 || depth <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A grid needs at least one node on each side.");
        if (!(nodeSize > 0)) throw new ArgumentOutOfRangeException(nameof(nodeSize), "The node size must be positive.");
        Name = name;
        Width = width;
        Depth = depth;
        NodeSize = nodeSize;
        Center = center;
        Layout = layout;
        RowSpacing = layout == GridLayout.HexOddRowsShifted ? nodeSize * MathF.Sqrt(3f) / 2f : nodeSize;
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
    public GridLayout Layout { get; }

    /// <summary>The distance between rows: the node size, or √3/2 of it for hexagons.</summary>
    public float RowSpacing { get; }

    public int NodeCount => _walkable.Length;

    private bool IsHex => Layout == GridLayout.HexOddRowsShifted;

    /// <summary>Index in its <see cref="PathfindingWorld"/>; -1 until added.</summary>
    public int GraphIndex { get; internal set; } = -1;

    /// <summary>The world whose searches read this graph, once added.</summary>
    internal PathfindingWorld? World { get; set; }

    /// <summary>Layers whose colliders make a node unwalkable in a scan; 0 scans nothing as blocked.</summary>
    public int ObstacleMask { get; set; }

    /// <summary>Probe radius as a fraction of the node size.</summary>
    public float CollisionDiameter { get; set; } = 1f;

    /// <summary>Diagonal moves are allowed only when both side neighbours are walkable (no corner cutting).</summary>
    public bool AllowDiagonals
    {
        get;
        set
        {
            World?.PauseSearches();
            field = value;
        }
    } = true;

    public IObstacleProbe? Probe { get; set; }

    private Vector2 Origin => Center - new Vector2((Width + (IsHex && Depth > 1 ? 0.5f : 0f)) * NodeSize, Depth * RowSpacing) * 0.5f;

    public Vector3 NodePosition(int node) => Position(_x[node], _z[node]);

    private Vector3 Position(int x, int z)
    {
        var origin = Origin;
        var shift = IsHex && (z & 1) == 1 ? 0.5f : 0f;
        return new Vector3(origin.X + (x + 0.5f + shift) * NodeSize, origin.Y + (z + 0.5f) * RowSpacing, 0f);
    }

    public bool IsWalkable(int node) => _walkable[node];

    public void SetWalkable(int node, bool walkable)
    {
        World?.PauseSearches();
        _manuallyBlocked[node] = !walkable;
        _walkable[node] = walkable && ProbeWalkable(node);
    }

    /// <summary>The node whose cell holds the point, clamped to the grid.</summary>
    public int NodeAt(Vector2 point)
    {
        var origin = Origin;
        var row = (int)MathF.Floor((point.Y - origin.Y) / RowSpacing);
        if (!IsHex) return Math.Clamp(row, 0, Depth - 1) * Width + Column(point.X, 0);
        // A hexagon's cell reaches into the rows above and below: take the nearest centre of three rows.
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var z = Math.Clamp(row - 1, 0, Depth - 1); z <= Math.Clamp(row + 1, 0, Depth - 1); z++)
        {
            var x = Column(point.X, z);
            var distance = Vector2.DistanceSquared(point, ToVector2(Position(x, z)));
            if (distance < bestDistance) { bestDistance = distance; best = z * Width + x; }
        }
        return best;
    }

    /// <summary>The column of a row whose cell holds the x coordinate, clamped.</summary>
    private int Column(float x, int row)
    {
        var shift = IsHex && (row & 1) == 1 ? 0.5f : 0f;
        return Math.Clamp((int)MathF.Floor((x - Origin.X) / NodeSize - shift), 0, Width - 1);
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
        if (IsHex) return HexNeighbours(x, z, anyRule, rule, neighbours, costs);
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

    /// <summary>Left and right in the row, and the two touching cells in the rows above and below.</summary>
    private int HexNeighbours(int x, int z, bool anyRule, ITraversalProvider rule, Span<int> neighbours, Span<float> costs)
    {
        var count = 0;
        // In a shifted (odd) row the touching cells above and below are at the same and the next column.
        var left = (z & 1) == 1 ? 0 : -1;
        void Add(int nx, int nz, Span<int> into, Span<float> cost)
        {
            if (nx < 0 || nz < 0 || nx >= Width || nz >= Depth) return;
            var other = nz * Width + nx;
            if (!Enterable(other, anyRule, rule)) return;
            into[count] = other;
            cost[count++] = NodeSize;
        }
        Add(x + 1, z, neighbours, costs);
        Add(x - 1, z, neighbours, costs);
        Add(x + left, z + 1, neighbours, costs);
        Add(x + left + 1, z + 1, neighbours, costs);
        Add(x + left, z - 1, neighbours, costs);
        Add(x + left + 1, z - 1, neighbours, costs);
        return count;
    }

    private bool Enterable(int node, bool anyRule, ITraversalProvider rule) => _walkable[node] && (!anyRule || rule.CanTraverse(this, node));

    private void AddDiagonal(int node, bool anyRule, ITraversalProvider rule, Span<int> neighbours, Span<float> costs, ref int count)
    {
        if (!Enterable(node, anyRule, rule)) return;
        neighbours[count] = node;
        costs[count++] = _diagonalCost;
    }

    /// <summary>The distance in world units if nothing were in the way (octile, or hex steps): an admissible estimate.</summary>
    public float Heuristic(int from, int to)
    {
        if (IsHex)
        {
            // Odd-row offset to axial: q = column − (row − (row & 1)) / 2; the hex distance is the largest cube difference.
            int q1 = _x[from] - ((_z[from] - (_z[from] & 1)) >> 1), r1 = _z[from];
            int q2 = _x[to] - ((_z[to] - (_z[to] & 1)) >> 1), r2 = _z[to];
            int dq = q1 - q2, dr = r1 - r2;
            return NodeSize * Math.Max(Math.Abs(dq), Math.Max(Math.Abs(dr), Math.Abs(dq + dr)));
        }
        var dx = Math.Abs(_x[from] - _x[to]);
        var dz = Math.Abs(_z[from] - _z[to]);
        var low = Math.Min(dx, dz);
        var high = Math.Max(dx, dz);
        return AllowDiagonals ? NodeSize * (high - low) + _diagonalCost * low : NodeSize * (high + low);
    }

    /// <summary>Recomputes every node's walkability (blocking).</summary>
    public void Scan()
    {
        World?.PauseSearches();
        ScanRegion(0, 0, Width - 1, Depth - 1);
    }

    /// <summary>Recomputes walkability for nodes whose centre lies in the bounds (x and y only).</summary>
    public void UpdateRegion(Bounds bounds)
    {
        World?.PauseSearches();
        var origin = Origin;
        var minX = Math.Max(0, (int)MathF.Floor((bounds.Min.X - origin.X) / NodeSize) - 1);
        var maxX = Math.Min(Width - 1, (int)MathF.Ceiling((bounds.Max.X - origin.X) / NodeSize));
        var minZ = Math.Max(0, (int)MathF.Floor((bounds.Min.Y - origin.Y) / RowSpacing) - 1);
        var maxZ = Math.Min(Depth - 1, (int)MathF.Ceiling((bounds.Max.Y - origin.Y) / RowSpacing));
        for (var z = minZ; z <= maxZ; z++)
        for (var x = minX; x <= maxX; x++)
        {
            if (bounds.Contains2D(ToVector2(Position(x, z)))) Rescan(z * Width + x);
        }
    }

    private void ScanRegion(int minX, int minZ, int maxX, int maxZ)
    {
        for (var z = minZ; z <= maxZ; z++)
        for (var x = minX; x <= maxX; x++) Rescan(z * Width + x);
    }

    private void Rescan(int node) => _walkable[node] = !_manuallyBlocked[node] && ProbeWalkable(node);

    private bool ProbeWalkable(int node) =>
        Probe is null || ObstacleMask == 0
        || !Probe.IsObstructed(ToVector2(NodePosition(node)), NodeSize * CollisionDiameter * 0.5f, ObstacleMask);

    internal static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);
}
