/*
 * Builds a new HexTile on each call, with its positions and corners already computed by the
 * constructor.
 */
using Duskwold.Framework.HexGrid.Coordinates;

namespace Duskwold.Framework.HexGrid.Factories;

/// <summary>Makes plain <see cref="HexTile"/>s.</summary>
public sealed class DefaultHexTileFactory : IHexTileFactory
{
    public IHexTile CreateHexTile(CubeCoordinates cubePosition, float size) => new HexTile(cubePosition, size);
}
