namespace Duskwold.Modules.Mine.Domain;

/// <summary>A cell of a level file: its kind. The game's levels use the derived <see cref="OrchelMineCellModel"/>,
/// which also weighs its prizes; a cell written as this base holds no prize.</summary>
public class MineCellModel
{
    public eCellType type;
}
