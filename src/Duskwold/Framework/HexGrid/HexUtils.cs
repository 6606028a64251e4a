using System.Numerics;
using Duskwold.Framework.HexGrid.Coordinates;

namespace Duskwold.Framework.HexGrid;

/// <summary>
/// Hex geometry: rounding of fractional cells (halves to the even integer), distances, the six directions, rings,
/// rotations and interpolation. The constants are single precision, as the battlefield's numbers are.
/// </summary>
public static class HexUtils
{
    public const float sqrt3 = 1.7320508f;
    public const float HalfSqrt3 = 0.8660254f;
    public const float ThirdSqrt3 = 0.57735026f;
    public const float OneThird = 0.33333334f;
    public const float TwoThirds = 0.6666667f;
    public const float Deg2Rad = 0.017453292f;

    /// <summary>Directions 0..5 as (Q, R, S): +x, lower right, lower left, −x, upper left, upper right.</summary>
    public static readonly CubeCoordinates[] cube_direction_vector =
    [
        new(1, 0, -1), new(1, -1, 0), new(0, -1, 1), new(-1, 0, 1), new(-1, 1, 0), new(0, 1, -1),
    ];

    /// <summary>The grid's own centring offset: the library centres its grids on the origin, so always zero.</summary>
    public static Vector2 GetGridOffset(int width, int height, float tileSize) => Vector2.Zero;

    /// <summary>Flat side to flat side: √3 × the tile's size.</summary>
    public static float GetTileWidth(float tileSize) => tileSize * sqrt3;

    /// <summary>Corner to corner: twice the tile's size.</summary>
    public static float GetTileHeight(float tileSize) => 2f * tileSize;

    /// <summary>The nearest axial cell of a fractional axial point.</summary>
    public static AxialCoordinates AxialRound(float x, float y)
    {
        var xg = Round(x);
        var yg = Round(y);
        var rx = x - xg;
        var ry = y - yg;
        return MathF.Abs(rx) >= MathF.Abs(ry)
            ? new AxialCoordinates((int)(xg + Round(rx + 0.5f * ry)), (int)yg)
            : new AxialCoordinates((int)xg, (int)(yg + Round(0.5f * rx + ry)));
    }

    /// <summary>The nearest cube cell of a fractional cube point: the coordinate rounding moved most is rebuilt from the others.</summary>
    public static CubeCoordinates CubeRound(float q, float r, float s)
    {
        var rq = Round(q);
        var rr = Round(r);
        var rs = Round(s);
        var dq = MathF.Abs(rq - q);
        var dr = MathF.Abs(rr - r);
        var ds = MathF.Abs(rs - s);
        if (dq > dr && dq > ds) rq = -rr - rs;
        else if (dr > ds) rr = -rq - rs;
        else rs = -rq - rr;
        return new CubeCoordinates((int)rq, (int)rr, (int)rs);
    }

    /// <summary>The number of steps between two cells.</summary>
    public static int GetDistance(CubeCoordinates a, CubeCoordinates b) =>
        (Math.Abs(a.Q - b.Q) + Math.Abs(a.R - b.R) + Math.Abs(a.S - b.S)) / 2;

    public static CubeCoordinates CubeAdd(CubeCoordinates a, CubeCoordinates b) => new(a.Q + b.Q, a.R + b.R, a.S + b.S);

    public static CubeCoordinates CubeSubtract(CubeCoordinates a, CubeCoordinates b) => new(a.Q - b.Q, a.R - b.R, a.S - b.S);

    /// <summary>(Q, R, S) → (−R, −S, −Q), <paramref name="rotations"/> times: direction i becomes (i + 5) mod 6.</summary>
    public static CubeCoordinates CubeRotateRight(CubeCoordinates c, int rotations)
    {
        for (var i = 0; i < rotations; i++) c = new CubeCoordinates(-c.R, -c.S, -c.Q);
        return c;
    }

    /// <summary>(Q, R, S) → (−S, −Q, −R), <paramref name="rotations"/> times: direction i becomes (i + 1) mod 6.</summary>
    public static CubeCoordinates CubeRotateLeft(CubeCoordinates c, int rotations)
    {
        for (var i = 0; i < rotations; i++) c = new CubeCoordinates(-c.S, -c.Q, -c.R);
        return c;
    }

    /// <summary>The cell at fraction <paramref name="t"/> (clamped to 0..1) of the straight line from a to b.</summary>
    public static CubeCoordinates CubeLerp(CubeCoordinates a, CubeCoordinates b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return CubeRound(a.Q + (b.Q - a.Q) * t, a.R + (b.R - a.R) * t, a.S + (b.S - a.S) * t);
    }

    public static CubeCoordinates CubeScale(CubeCoordinates c, int factor) => new(c.Q * factor, c.R * factor, c.S * factor);

    public static CubeCoordinates CubeDirection(int direction) => cube_direction_vector[direction];

    public static CubeCoordinates CubeNeighbor(CubeCoordinates c, int direction) => CubeAdd(c, CubeDirection(direction));

    /// <summary>
    /// The 6 × radius cells at that distance, from the upper-left corner (centre + radius × direction 4) clockwise with
    /// +y up: first along +x, then lower right, lower left, −x, upper left, upper right. It is written into a list the
    /// caller keeps (cleared first), so a search repeated every frame makes no garbage.
    /// </summary>
    public static void CubeRing(CubeCoordinates center, int radius, List<CubeCoordinates> into)
    {
        into.Clear();
        if (radius < 1)
        {
            FrameworkLog.Error("radius can't be <= 0!");
            return;
        }
        var current = CubeAdd(center, CubeScale(CubeDirection(4), radius));
        for (var direction = 0; direction < 6; direction++)
        {
            for (var step = 0; step < radius; step++)
            {
                into.Add(current);
                current = CubeNeighbor(current, direction);
            }
        }
    }

    private static float Round(float value) => MathF.Round(value, MidpointRounding.ToEven);
}
