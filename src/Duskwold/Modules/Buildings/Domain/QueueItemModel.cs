namespace Duskwold.Modules.Buildings.Domain;

/// <summary>
/// Units of one item waiting in a sub-queue. The owner records what the units cost when they were paid, so a cancel
/// refunds what was paid, not today's price.
/// </summary>
public sealed class QueueItemModel(string dynamicId, string itemId, int amount, float totalTime, int slots, float remainingTime)
{
    public string DynamicId { get; } = dynamicId;

    public string ItemId { get; } = itemId;

    /// <summary>Units still to make.</summary>
    public int Amount { get; set; } = amount;

    public float TotalTime { get; } = totalTime;

    /// <summary>Queue slots one unit takes, as the owner said when the entry was made.</summary>
    public int Slots { get; } = slots;

    /// <summary>Base seconds left of the unit in production.</summary>
    public float RemainingTime { get; set; } = remainingTime;

    /// <summary>What the units paid for cost, and how many units that was; null when unknown (an older save).</summary>
    public Dictionary<string, double>? PaidCosts { get; set; }

    public int PaidAmount { get; set; }
}
