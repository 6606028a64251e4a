using System.Globalization;

namespace Duskwold.Framework.HexGrid.Coordinates;

/// <summary>A hex cell as column and row of the odd-rows-shifted layout (odd rows sit half a tile towards +x).</summary>
public readonly struct OffsetCoordinates(int col, int row) : IEquatable<OffsetCoordinates>
{
    public readonly int Col = col;
    public readonly int Row = row;

    public bool Equals(OffsetCoordinates other) => Col == other.Col && Row == other.Row;

    public override bool Equals(object? obj) => obj is OffsetCoordinates other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Col, Row);

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "({0},{1})", Col, Row);
}
