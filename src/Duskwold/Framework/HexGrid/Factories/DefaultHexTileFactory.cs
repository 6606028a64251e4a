using Trasquel.HexGrid.Coordinates;

namespace Trasquel.HexGrid.Factories;

/// <summary>Makes plain <see cref="HexTile"/>s.</summary>
public sealed class DefaultHexTileFactory : IHexTileFactory
{
    public IHexTile CreateHexTile(CubeCoordinates cubePosition, float size) => new HexTile(cubePosition, size);
}
