namespace Duskwold.Modules.Dungeons.Persistence;

/// <summary>The save document's part for the dungeons; its members belong to that module.</summary>
public class DungeonsSystemSaveModel
{
}
