using Duskwold.Framework.HexGrid.Coordinates;

namespace Duskwold.Framework.HexGrid.Factories;

/// <summary>Makes the tiles of a grid.</summary>
public interface IHexTileFactory
{
    IHexTile CreateHexTile(CubeCoordinates cubePosition, float size);
}
