namespace Duskwold.Modules.FreeTimedChest.Persistence;

/// <summary>The save document's part for the free timed chest; its members belong to that module.</summary>
public class FreeTimedChestSaveModel
{
}
