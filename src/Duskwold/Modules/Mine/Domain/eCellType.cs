namespace Duskwold.Modules.Mine.Domain;

/// <summary>The kinds of cell a level file places.</summary>
public enum eCellType
{
    NONE = 0,
    DIRT = 1,
    ROCK = 2,
    INDESTRUCTIBLE = 3,
    EXPLOSIVE = 4,
}
