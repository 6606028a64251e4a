namespace Duskwold.Modules.ChestPaths.Persistence;

/// <summary>The save document's part for the chest paths.</summary>
public class ChestPathsSaveModel
{
    public List<ChestPathSaveModel>? chests = new();
}
