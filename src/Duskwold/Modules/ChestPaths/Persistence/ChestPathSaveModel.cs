namespace Duskwold.Modules.ChestPaths.Persistence;

/// <summary>The save document's part for one chest path; its members belong to that module.</summary>
public class ChestPathSaveModel
{
}
