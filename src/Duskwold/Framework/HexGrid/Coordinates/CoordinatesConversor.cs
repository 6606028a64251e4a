/*
 * Converts cells with cube coordinates as the hub between axial and offset, and axial as the step
 * to and from the world plane. World conversions must use the same size both ways, and it must not
 * be zero.
 */
using System.Numerics;

namespace Duskwold.Framework.HexGrid.Coordinates;

/// <summary>Conversions between the three coordinate kinds and the world plane (pointy-top hexes, x-y plane).</summary>
public static class CoordinatesConversor
{
    public static AxialCoordinates CubeToAxial(CubeCoordinates cube) => new(cube.Q, cube.R);

    public static CubeCoordinates AxialToCube(AxialCoordinates axial) => new(axial.Q, axial.R, -axial.Q - axial.R);

    // Floor division by two as an arithmetic shift: ⌊−1/2⌋ = −1.
    public static OffsetCoordinates CubeToOffset(CubeCoordinates cube) => new(cube.Q + (cube.R >> 1), cube.R);

    public static CubeCoordinates OffsetToCube(OffsetCoordinates offset)
    {
        // Undoes the half-row shift that CubeToOffset adds. Column 0, row -1 gives q = 0 - (-1) =
        // 1, so cube (1,-1,0), which converts back to column 0.
        var q = offset.Col - (offset.Row >> 1);
        return new CubeCoordinates(q, offset.Row, -q - offset.Row);
    }

    public static Vector2 AxialToWorld(AxialCoordinates axial, float size) =>
        new((axial.Q * HexUtils.sqrt3 + axial.R * HexUtils.HalfSqrt3) * size, axial.R * 1.5f * size);

    public static Vector2 CubeToWorld(CubeCoordinates cube, float size) => AxialToWorld(CubeToAxial(cube), size);

    /// <summary>
    /// Inverts AxialToWorld, then rounds to the nearest cell: at size 1, (0.866, 1.5) gives q = 0.5
    /// - 0.5 = 0 and r = 1.
    /// </summary>
    public static AxialCoordinates WorldToAxial(Vector2 point, float size) =>
        HexUtils.AxialRound((HexUtils.ThirdSqrt3 * point.X - HexUtils.OneThird * point.Y) / size, HexUtils.TwoThirds * point.Y / size);
}
