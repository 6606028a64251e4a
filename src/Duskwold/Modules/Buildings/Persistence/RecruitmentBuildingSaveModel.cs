namespace Duskwold.Modules.Buildings.Persistence;

public sealed class RecruitmentBuildingSaveModel : BuildingSaveModel
{
    /// <summary>The older form of the queue; new saves leave it null.</summary>
    public List<RecruitmentQueueItemSaveModel>? items;
    public QueueSaveModel? queue;
}
