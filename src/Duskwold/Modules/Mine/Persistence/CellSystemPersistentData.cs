namespace Duskwold.Modules.Mine.Persistence;

public sealed class CellSystemPersistentData
{
    /// <summary>Indestructible cells in the base shape; normal and bomb cells in the normal shape, which its type tag names.</summary>
    public List<BaseCellPersistentData?> cells = [];
}
