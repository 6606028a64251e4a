/*
 * Presents a building's queue, its size and the gem price to finish it, reading the queue anew on
 * each access. The item models carry a position as it was at that read, so take Models again after
 * the queue changes.
 */
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.TimeToGems.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class QueueUIModel(IQueueBuildingController building, Func<string, string> illustration, ITimeToGemsService? gems) : IQueueUIModel
{
    private IQueueDataProvider? Data => building as IQueueDataProvider;

    public string BuildingId => building.StaticModel.Id;

    public IReadOnlyList<IQueueItemUIModel> Models
    {
        get
        {
            // At least one lane is assumed. With 2 lanes, items 0 and 1 are in production.
            var lanes = Math.Max(1, Data?.GetMaxSubQueues() ?? 1);
            var multiplier = Data?.GetQueueTimeMultiplier() ?? 1f;
            return building.Queue.QueueItems
                .Select((item, index) => (IQueueItemUIModel)new QueueItemUIModel(item, illustration(item.ItemId), index < lanes, index > lanes, multiplier))
                .ToList();
        }
    }

    public int AccelerateCost => HasItems ? gems?.GetGemsCost(TimeRemaining) ?? 0 : 0;

    public float TimeRemaining => building.Queue.TotalTimeUnscaled;

    public int QueueMaxSize => building.Queue.TotalSlots;

    public int QueueCurrentSize => building.Queue.UsedSlots;

    /// <summary>
    /// A slot total of int.MaxValue marks a queue without a limit.
    /// </summary>
    public bool IsSizeLimited => QueueMaxSize != int.MaxValue;

    public bool HasItems => building.Queue.QueueItems.Count > 0;
}
