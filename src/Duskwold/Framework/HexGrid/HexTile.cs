/*
 * Holds one cell's position in cube, axial, offset and world form, together with its corners in
 * world space. SetCubePosition derives everything from the cube coordinates and the size, and is
 * the call that keeps them all in step.
 */
using System.Numerics;
using Duskwold.Framework.HexGrid.Coordinates;

namespace Duskwold.Framework.HexGrid;

/// <summary>A pointy-top hexagon of size s (centre to corner): √3·s wide, 2·s tall.</summary>
public class HexTile : IHexTile
{
    private readonly Vector2[] corners = new Vector2[6];

    public HexTile(CubeCoordinates cubePosition, float size)
    {
        // Size must be set before SetCubePosition, which scales the centre and corners by it.
        Size = size;
        Width = HexUtils.GetTileWidth(size);
        Height = HexUtils.GetTileHeight(size);
        SetCubePosition(cubePosition);
    }

    public Vector2 WorldPosition { get; set; }

    public CubeCoordinates CubePosition { get; set; }

    public OffsetCoordinates OffsetPosition { get; set; }

    public AxialCoordinates AxialPosition { get; set; }

    public float Size { get; set; }

    public float Width { get; set; }

    public float Height { get; set; }

    public int CornersCount => 6;

    /// <summary>
    /// Out-of-range indexes are clamped instead of throwing: -1 gives corner 0 and 9 gives corner
    /// 5.
    /// </summary>
    public Vector2 GetCorner(int cornerIndex) => corners[Math.Clamp(cornerIndex, 0, CornersCount - 1)];

    public void SetCubePosition(CubeCoordinates cube)
    {
        CubePosition = cube;
        AxialPosition = CoordinatesConversor.CubeToAxial(cube);
        OffsetPosition = CoordinatesConversor.CubeToOffset(cube);
        WorldPosition = CoordinatesConversor.CubeToWorld(cube, Size);
        // Corners are stored as absolute points, so they are rebuilt only after WorldPosition has
        // its new value.
        RecalculateCorners();
    }

    /// <summary>Corner i at (60·i − 30) degrees: corner 0 right of and below the centre, then counter-clockwise.</summary>
    public void RecalculateCorners()
    {
        for (var i = 0; i < 6; i++) corners[i] = CalculateCornerWorldPosition(WorldPosition, Size, i);
    }

    public static Vector2 CalculateCornerWorldPosition(Vector2 center, float size, int cornerIndex)
    {
        // Corner 1 lies at 60 - 30 = 30 degrees, so size 2 around (0,0) puts it near (1.732, 1).
        var angle = (60f * cornerIndex - 30f) * HexUtils.Deg2Rad;
        return center + size * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }
}
