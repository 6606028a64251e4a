namespace Duskwold.Engine.World.PathFinding;

public enum GridLayout
{
    /// <summary>Square cells, four straight and four diagonal neighbours.</summary>
    Square,

    /// <summary>
    /// Pointy-topped hexagons in rows, odd rows shifted half a cell towards +x (the battle field's layout): six
    /// neighbours at the same distance, rows √3/2 of the column spacing apart.
    /// </summary>
    HexOddRowsShifted,
}
