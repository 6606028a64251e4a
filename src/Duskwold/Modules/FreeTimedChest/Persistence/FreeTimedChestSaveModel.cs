namespace Duskwold.Modules.FreeTimedChest.Persistence;

/// <summary>The save document's part for the free timed chest: the server time at which the next chest may be taken.</summary>
public class FreeTimedChestSaveModel
{
    public int targetTimestamp;
}
