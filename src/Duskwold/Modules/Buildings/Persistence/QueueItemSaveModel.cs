namespace Duskwold.Modules.Buildings.Persistence;

public sealed class QueueItemSaveModel
{
    public string itemId = "";
    public int amount;
    public float remainingTime;

    /// <summary>What the queued units cost when they were paid (absent in older saves).</summary>
    public Dictionary<string, double>? paidCosts;
    public int paidAmount;
}
