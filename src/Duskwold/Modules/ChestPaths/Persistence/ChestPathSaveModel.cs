namespace Duskwold.Modules.ChestPaths.Persistence;

/// <summary>The saved position of one chest path.</summary>
public class ChestPathSaveModel
{
    public string? id;
    public int position;
}
