namespace Duskwold.Modules.Mine.Persistence;

/// <summary>The mine's own save: the board, the cells of the shaft and the shaft itself, kept as one JSON text in the
/// save document's "dig" member.</summary>
public sealed class DigGamePersistentModel
{
    public BoardSystemPersistentData board = new();
    public CellSystemPersistentData cells = new();
    public LevelCreatorSystemPersistentModel level = new();
}
