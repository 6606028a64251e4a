namespace Duskwold.Modules.Mine.Persistence;

public sealed class BoardControllerPersistentData
{
    public int rows;
    public int columns;

    /// <summary>One entry per occupied position, rows from the top, each row from the left.</summary>
    public List<BoardElementPersistentData> boardElements = [];
}
