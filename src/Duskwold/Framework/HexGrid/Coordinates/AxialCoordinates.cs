using System.Globalization;

namespace Duskwold.Framework.HexGrid.Coordinates;

/// <summary>A hex cell in axial coordinates: Q grows towards +x, R towards +y. The key of every battlefield cell map.</summary>
public readonly struct AxialCoordinates(int q, int r) : IEquatable<AxialCoordinates>
{
    public readonly int Q = q;
    public readonly int R = r;

    public bool Equals(AxialCoordinates other) => Q == other.Q && R == other.R;

    public override bool Equals(object? obj) => obj is AxialCoordinates other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Q, R);

    public static bool operator ==(AxialCoordinates a, AxialCoordinates b) => a.Equals(b);

    public static bool operator !=(AxialCoordinates a, AxialCoordinates b) => !a.Equals(b);

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "({0},{1})", Q, R);
}
