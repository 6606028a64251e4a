/*
 * Builds the cells from a hex grid, finds them by coordinates or world position, and records what
 * blocks them. Initialize makes the cells first, because obstacles, deploy markers and the
 * path-finding graph all look cells up. Tiles lie in the grid's own frame, so the stored offset is
 * added on the way to world positions and subtracted on the way back. Blocking goes by the cell's
 * controller and its blocker, and Dispose empties the tables so that a later Initialize starts
 * afresh.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World;
using Duskwold.Modules.Pathfinding.Domain;
using Duskwold.Modules.VisualBattle.Domain.Units;
using Duskwold.Framework.HexGrid;
using Duskwold.Framework.HexGrid.Coordinates;
using Duskwold.Framework.HexGrid.Factories;

namespace Duskwold.Modules.VisualBattle.Domain.Grid;

/// <summary>
/// The battlefield: a hex grid of the configured size, one cell per tile, and the one table of blocked cells. It
/// reads the battle scenes' markers when it is built: obstacles block their cells for good, deploy markers add
/// their flags to the cell under them.
/// </summary>
public sealed class BattleGridController : IBattleGridController
{
    [Inject] private DiContainer _container = null!;
    [Inject] private IBattleGridDataService _gridDataService = null!;
    [Inject] private IHexTileFactory _tileFactory = null!;
    [Inject] private SceneLoader _scenes = null!;
    [Inject] private IPathfindingSystem _pathfinding = null!;
    [Inject] private Log _log = null!;

    private readonly Dictionary<AxialCoordinates, BattleCellController> _cells = [];
    /// <summary>
    /// The same cells as in the dictionary, kept apart to preserve the order of the grid's tiles.
    /// </summary>
    private readonly List<IBattleCellController> _cellList = [];
    /// <summary>
    /// Keyed by the controller instance itself; a cell with no entry is free.
    /// </summary>
    private readonly Dictionary<IBattleCellController, BlockInfo> _blocked = new(ReferenceEqualityComparer.Instance);
    private HexGrid? _grid;
    private Vector2 _offset;

    public float CellHeightWorld => _grid?.TileHeightWorld ?? 0f;

    public IReadOnlyList<IBattleCellController> Cells => _cellList;

    public void Initialize()
    {
        var (width, height) = _gridDataService.GetGridSize();
        _offset = _gridDataService.GetOffset();
        _grid = new HexGrid(width, height, _gridDataService.GetCellSize(), _tileFactory);
        _grid.Create();
        foreach (var tile in _grid.Tiles)
        {
            var cell = new BattleCellController(new BattleCellModel(tile));
            // Injection must come before the cell's Initialize, which already uses the view pool
            // and the grid data.
            _container.Inject(cell);
            cell.Initialize();
            _cells[tile.AxialPosition] = cell;
            _cellList.Add(cell);
        }
        // Obstacles are recorded before the deploy flags are set, since SetCellsDeployFlags passes
        // over blocked cells. Inactive obstacles count too, unlike inactive deploy markers.
        foreach (var obstacle in _scenes.FindObjectsOfType<ObstacleCell>(includeInactive: true))
        {
            foreach (var collider in obstacle.Colliders)
            {
                // Only the centre of the bounds is looked up, so one collider blocks at most one
                // cell, however wide it is, and none if its centre is off the grid.
                var centre = collider.Bounds.Center;
                if (FindCellAtWorldPosition(centre) is { } cell) _blocked[cell] = new BlockInfo(eBlockType.Obstacle, null);
            }
        }
        SetCellsDeployFlags();
        MakeBattlefieldGraph(width, height);
    }

    /// <summary>
    /// The path-finding grid of the battlefield: one hexagonal node exactly on each cell, so a path's second node is
    /// the neighbouring cell to step into. Its rows are counted from an even row (the odd rows of both are the
    /// shifted ones); an odd first row gets one row of padding below, which no cell covers.
    /// </summary>
    private void MakeBattlefieldGraph(int width, int height)
    {
        if (_grid == null || _cellList.Count == 0) return;
        var firstColumn = -(width / 2);
        // Rows are centred round zero: height 10 gives rows -4 to 5, height 9 gives -4 to 4.
        var firstRow = (height % 2 == 0 ? 1 : 0) - height / 2;
        // Height 8 starts at row -3, which is odd, so one padding row is added: 9 rows counted
        // from -4. The bit test also holds for negative rows.
        var padding = (firstRow & 1) == 1 ? 1 : 0;
        var rows = height + padding;
        var baseRow = firstRow - padding;
        var w = _grid.TileWidthWorld;
        // Neighbouring rows lie three quarters of a tile's height apart, and a tile is twice its
        // size high.
        var h = 1.5f * _grid.TileSize;
        // Odd rows sit half a tile to the right, which widens the whole by half a tile as soon as
        // there are two rows.
        var shift = rows > 1 ? 0.5f : 0f;
        // The origin is the lower left corner, half a step before the first node's centre. For
        // width 12 it lies at -6.5 tile widths, and the centre at -6.5 + 12.5 / 2 = -0.25, before
        // the offset.
        var originX = firstColumn * w - 0.5f * w + _offset.X;
        var originY = baseRow * h - 0.5f * h + _offset.Y;
        var center = new Vector2(originX + (width + shift) * w / 2f, originY + rows * h / 2f);
        var graph = _pathfinding.BattlefieldGraph(width, rows, w, center);
        for (var node = 0; node < graph.NodeCount; node++)
        {
            var position = graph.NodePosition(node);
            // Nodes without a cell, such as the padding row, are closed so that no path leaves the
            // field. Blocked cells are not consulted here.
            if (FindCellAtWorldPosition(position) == null) graph.SetWalkable(node, false);
        }
    }

    public void Dispose()
    {
        // Each cell returns its view to the pool before the tables forget it.
        foreach (var cell in _cells.Values) cell.Dispose();
        _cells.Clear();
        _cellList.Clear();
        _blocked.Clear();
        _grid = null;
    }

    public void SetCellsDeployFlags()
    {
        foreach (var marker in _scenes.FindObjectsOfType<UnitDeployCell>(includeInactive: false))
        {
            if (FindCellAtWorldPosition(marker.SceneObject.Transform.Position) is not { } cell || IsBlocked(cell, out _)) continue;
            // Flags add up: a player marker (1) and an enemy marker (2) on one cell give 3. The
            // cell is then told, so that its view follows.
            cell.Model.DeployFlags |= marker.DeployFlags;
            cell.OnDeployFlagsSet();
        }
    }

    public IBattleCellController? FindCellAt(AxialCoordinates axialCoordinates) => _cells.TryGetValue(axialCoordinates, out var cell) ? cell : null;

    public IBattleCellController? FindCellAt(CubeCoordinates cubeCoordinates) => FindCellAt(CoordinatesConversor.CubeToAxial(cubeCoordinates));

    public IBattleCellController? FindCellAtWorldPosition(Vector3 worldPosition)
    {
        // Z is ignored. With an offset of (2, 0), world x 5 is looked up as 3. No grid or no tile
        // there gives null.
        if (_grid?.GetTile(new Vector2(worldPosition.X - _offset.X, worldPosition.Y - _offset.Y)) is not { } tile) return null;
        return FindCellAt(tile.AxialPosition);
    }

    public Bounds FramedArea
    {
        get
        {
            if (_grid == null || _cellList.Count == 0) return default;
            // the box round every hexagon's corners, where the field's edge is drawn
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            var tiles = _grid.Tiles;
            for (var i = 0; i < tiles.Count; i++)
            {
                var tile = tiles[i];
                for (var corner = 0; corner < tile.CornersCount; corner++)
                {
                    min = Vector2.Min(min, tile.GetCorner(corner));
                    max = Vector2.Max(max, tile.GetCorner(corner));
                }
            }
            var (margin, headroom) = _gridDataService.GetFramePadding();
            var pad = new Vector3(margin, margin, 0f);
            // The headroom is added to the top only: hexes from y -7 to 8 with margin 0.5 and
            // headroom 1 give -7.5 to 9.5.
            return Bounds.FromMinMax(new Vector3(_offset + min, 0f) - pad, new Vector3(_offset + max, 0f) + pad + new Vector3(0f, headroom, 0f));
        }
    }

    public Vector3 WorldPositionOf(IBattleCellController cell) => new(_offset.X + cell.Model.Position.X, _offset.Y + cell.Model.Position.Y, 0f);

    /// <summary>
    /// For a free cell the result is false and blockInfo is the default, with type None and no
    /// blocking object.
    /// </summary>
    public bool IsBlocked(IBattleCellController cell, out BlockInfo blockInfo) => _blocked.TryGetValue(cell, out blockInfo);

    /// <summary>
    /// A stack may block its own cell again, which just rewrites the entry. An obstacle or another
    /// stack keeps the cell, and the refusal is only logged, so the caller gets no sign of it.
    /// </summary>
    public void BlockCell(IBattleCellController cellToBlock, IVisualUnitGroupController blockerUnit)
    {
        if (_blocked.TryGetValue(cellToBlock, out var block))
        {
            if (block.BlockType == eBlockType.Obstacle)
            {
                _log.Error("cell at " + cellToBlock.Model.AxialCoords + " is blocked by an obstacle and can't be blocked!");
                return;
            }
            // An entry without a blocker is logged but does not refuse; the new stack takes it
            // over below.
            if (block.BlockingObject == null) _log.Error("blocking unit should not be null!");
            else if (!ReferenceEquals(block.BlockingObject, blockerUnit))
            {
                _log.Error("could not block cell at offset coords = " + cellToBlock.Model.OffsetCoords + " because it is already locked by " + block.BlockingObject.UnitId);
                return;
            }
        }
        _blocked[cellToBlock] = new BlockInfo(eBlockType.Unit, blockerUnit);
    }

    /// <summary>
    /// Only the stack that holds the cell can free it; a free cell, an obstacle or another holder
    /// is logged and nothing changes.
    /// </summary>
    public void UnblockCell(IBattleCellController cellToUnblock, IVisualUnitGroupController unit)
    {
        if (!_blocked.TryGetValue(cellToUnblock, out var block))
        {
            _log.Error("could not unblock cell at " + cellToUnblock.Model.AxialCoords + " because it is not blocked");
            return;
        }
        if (block.BlockType == eBlockType.Obstacle)
        {
            _log.Error("could not unlock cell at " + cellToUnblock.Model.AxialCoords + " because it is locked by an obstacle!");
            return;
        }
        if (block.BlockingObject == null) _log.Error("blocking unit should not be null!");
        else if (!ReferenceEquals(block.BlockingObject, unit))
        {
            _log.Error("could not unblock cell at " + cellToUnblock.Model.AxialCoords + " because it is locked by another entity: " + block.BlockingObject.UnitId);
            return;
        }
        _blocked.Remove(cellToUnblock);
    }

    /// <summary>
    /// Applies the same ownership rule as UnblockCell without logging, for callers unsure whether
    /// the stack holds the cell; true means an entry was removed.
    /// </summary>
    public bool TryUnblockCell(IBattleCellController cellToUnblock, IVisualUnitGroupController unit)
    {
        if (!_blocked.TryGetValue(cellToUnblock, out var block) || block.BlockType == eBlockType.Obstacle) return false;
        if (block.BlockingObject != null && !ReferenceEquals(block.BlockingObject, unit)) return false;
        return _blocked.Remove(cellToUnblock);
    }
}
