namespace Duskwold.Modules.Mine.Domain;

public static class CellTypeExtensions
{
    /// <summary>The hardness a normal cell of the kind starts with; the indestructible cell is made at its own hardness.</summary>
    public static int GetHardness(this eCellType type) => type switch
    {
        eCellType.DIRT => 1,
        eCellType.ROCK => 2,
        eCellType.EXPLOSIVE => CellsConstants.BOMB_HARDNESS,
        _ => 0,
    };
}
