namespace Duskwold.Modules.Buildings.Persistence;

/// <summary>The older form of a recruitment queue entry, only read.</summary>
public sealed class RecruitmentQueueItemSaveModel
{
    public string unitId = "";
    public int amount;
    public float remainingTime;
}
