/*
 * Builds a grid from the size fields and answers queries given in scene world points. Each point
 * is first shifted into the grid's own frame, which is centred on zero, then turned into a cell.
 * Until CreateGrid runs there is no grid: GetTile gives null and HighlightTile does nothing.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Trasquel.HexGrid.Coordinates;
using Trasquel.HexGrid.Factories;

namespace Trasquel.HexGrid;

/// <summary>A scene object hosting a grid centred on its own position, with one highlighted tile (the debug pointer's).</summary>
public class HexGridGO : SceneComponent
{
    public int _width = 3;
    public int _height = 3;
    /// <summary>
    /// The grid takes its size when created, but HighlightTile reads this field directly, so call
    /// CreateGrid after changing it.
    /// </summary>
    public float _tileSize = 1f;

    private Transform? _transform;
    private HexGrid? _grid;
    private bool _isCellHighlighted;
    private AxialCoordinates _highlightedCellPosition;
    private readonly DefaultHexTileFactory _tileFactory = new();

    public HexGrid? Grid => _grid;

    public bool IsCellHighlighted => _isCellHighlighted;

    public AxialCoordinates HighlightedCellPosition => _highlightedCellPosition;

    protected override void Awake() => _transform = SceneObject.Transform;

    public void CreateGrid(int width, int height, float tileSize)
    {
        _width = width;
        _height = height;
        _tileSize = tileSize;
        CreateGrid();
    }

    public void CreateGrid()
    {
        _grid = new HexGrid(_width, _height, _tileSize, _tileFactory);
        _grid.Create();
    }

    public Vector2 CorrectWorldPosition(Vector2 worldPoint)
    {
        // The fallback serves calls that arrive before Awake has cached the transform.
        var own = (_transform ?? SceneObject.Transform).Position;
        return worldPoint - new Vector2(own.X, own.Y);
    }

    public IHexTile? GetTile(Vector2 worldPoint) => _grid?.GetTile(CorrectWorldPosition(worldPoint));

    public void HighlightTile(Vector2 worldPoint)
    {
        if (_grid == null) return;
        // Clearing first means a point off the grid leaves nothing highlighted. The position then
        // reads (0,0), which is also a real cell, so check IsCellHighlighted before using it.
        _isCellHighlighted = false;
        _highlightedCellPosition = new AxialCoordinates(0, 0);
        var axial = CoordinatesConversor.WorldToAxial(CorrectWorldPosition(worldPoint), _tileSize);
        if (!_grid.HasTile(axial)) return;
        _highlightedCellPosition = axial;
        _isCellHighlighted = true;
    }
}
