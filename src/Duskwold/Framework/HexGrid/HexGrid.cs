using System.Numerics;
using Duskwold.Framework.HexGrid.Coordinates;
using Duskwold.Framework.HexGrid.Factories;

namespace Duskwold.Framework.HexGrid;

/// <summary>
/// Width × height tiles keyed by axial coordinates, centred on the world origin: columns and rows start at −⌊n/2⌋,
/// with one fewer on the positive side of the columns (and one more on the positive side of the rows) when n is even.
/// No tile exists before <see cref="Create"/>.
/// </summary>
public class HexGrid
{
    private readonly IHexTileFactory? _tileFactory;
    private Dictionary<AxialCoordinates, IHexTile>? _tiles;
    private readonly List<IHexTile> _ordered = [];

    public HexGrid(int width, int height, float tileSize, IHexTileFactory? tileFactory)
    {
        Width = width;
        Height = height;
        TileSize = tileSize;
        _tileFactory = tileFactory;
        TileWidthWorld = HexUtils.GetTileWidth(tileSize);
        TileHeightWorld = HexUtils.GetTileHeight(tileSize);
    }

    public int Width { get; }

    public int Height { get; }

    public float TileSize { get; }

    public float TileWidthWorld { get; }

    public float TileHeightWorld { get; }

    /// <summary>The tiles in the order they were registered.</summary>
    public IReadOnlyList<IHexTile> Tiles => _ordered;

    /// <summary>Makes every tile anew, rows outer and columns inner, both ascending.</summary>
    public void Create()
    {
        _tiles = new Dictionary<AxialCoordinates, IHexTile>();
        _ordered.Clear();
        var firstRow = (Height % 2 == 0 ? 1 : 0) - Height / 2;
        var lastColumn = Width / 2 - (Width % 2 == 0 ? 1 : 0);
        for (var row = firstRow; row <= Height / 2; row++)
        {
            for (var col = -(Width / 2); col <= lastColumn; col++)
            {
                var tile = CreateTile(new OffsetCoordinates(col, row));
                if (tile != null) RegisterTile(tile);
            }
        }
    }

    public IHexTile? CreateTile(OffsetCoordinates offset)
    {
        if (_tileFactory == null)
        {
            FrameworkLog.Error("No tile factory attached, unable to create new tiles.");
            return null;
        }
        return _tileFactory.CreateHexTile(CoordinatesConversor.OffsetToCube(offset), TileSize);
    }

    /// <summary>False for null or a taken axial position (the first tile stays).</summary>
    public bool RegisterTile(IHexTile? tile)
    {
        if (tile == null) return false;
        _tiles ??= new Dictionary<AxialCoordinates, IHexTile>();
        if (!_tiles.TryAdd(tile.AxialPosition, tile)) return false;
        _ordered.Add(tile);
        return true;
    }

    public IHexTile? GetTile(AxialCoordinates axial) => _tiles != null && _tiles.TryGetValue(axial, out var tile) ? tile : null;

    /// <summary>The tile under a world point of the grid's own frame (its origin is world (0, 0)).</summary>
    public IHexTile? GetTile(Vector2 worldPoint) => GetTile(CoordinatesConversor.WorldToAxial(worldPoint, TileSize));
}
