namespace Duskwold.UI.Screens.Mine.Services;

/// <summary>How a cell looks: dug out (no picture), dirt, stone, an indestructible wall, a bomb.</summary>
public enum eUIMineCellType
{
    EMPTY = 0,
    DIRT = 1,
    STONE = 2,
    INDESTRUCTIBLE = 3,
    EXPLOSIVE_BOX = 4,
}
