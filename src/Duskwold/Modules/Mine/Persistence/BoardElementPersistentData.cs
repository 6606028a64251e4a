namespace Duskwold.Modules.Mine.Persistence;

/// <summary>The cell at a board position.</summary>
public sealed class BoardElementPersistentData
{
    public string? id;
    public int row;
    public int column;
}
