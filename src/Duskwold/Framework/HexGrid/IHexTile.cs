using System.Numerics;
using Duskwold.Framework.HexGrid.Coordinates;

namespace Duskwold.Framework.HexGrid;

/// <summary>One hexagon of a grid: its centre in the world, its coordinates and its six corners.</summary>
public interface IHexTile
{
    Vector2 WorldPosition { get; }

    CubeCoordinates CubePosition { get; }

    OffsetCoordinates OffsetPosition { get; }

    AxialCoordinates AxialPosition { get; }

    float Size { get; }

    float Width { get; }

    float Height { get; }

    int CornersCount { get; }

    /// <summary>Corner <paramref name="cornerIndex"/> in the world, the index clamped to 0..5.</summary>
    Vector2 GetCorner(int cornerIndex);
}
