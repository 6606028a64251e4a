using System.Globalization;

namespace Duskwold.Framework.HexGrid.Coordinates;

/// <summary>A hex cell in cube coordinates; producers keep Q + R + S = 0 (the constructor does not check it).</summary>
public readonly struct CubeCoordinates(int q, int r, int s) : IEquatable<CubeCoordinates>
{
    public readonly int Q = q;
    public readonly int R = r;
    public readonly int S = s;

    public bool Equals(CubeCoordinates other) => Q == other.Q && R == other.R && S == other.S;

    public override bool Equals(object? obj) => obj is CubeCoordinates other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Q, R, S);

    public static bool operator ==(CubeCoordinates a, CubeCoordinates b) => a.Equals(b);

    public static bool operator !=(CubeCoordinates a, CubeCoordinates b) => !a.Equals(b);

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "({0},{1},{2})", Q, R, S);
}
