namespace Duskwold.Modules.Mine.Domain;

/// <summary>The board's grid: row 0 at the top, column 0 on the left; a position may be empty.</summary>
public interface IBoardModel
{
    int Rows { get; }

    int Columns { get; }

    /// <summary>Every occupied position's element, row by row from the top, each row from the left.</summary>
    IEnumerable<IBoardElement> BoardElements { get; }
}
