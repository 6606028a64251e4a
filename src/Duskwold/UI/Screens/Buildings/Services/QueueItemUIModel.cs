/*
 * Shows one queued item: amount and times are read from the item on each access, while its picture
 * and flags stay as given at construction.
 */
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class QueueItemUIModel(QueueItemModel item, string illustration, bool inProduction, bool showArrow, float timeMultiplier) : IQueueItemUIModel
{
    public string DynamicId => item.DynamicId;

    public string Illustration => illustration;

    public int Amount => item.Amount;

    public bool IsInProduction => inProduction;

    public bool ShowArrow => showArrow;

    public float RemainingTime => item.RemainingTime * timeMultiplier;

    /// <summary>
    /// A total of zero or less gives 0, which avoids dividing by it.
    /// </summary>
    public float RemainingFraction => item.TotalTime <= 0f ? 0f : Math.Clamp(item.RemainingTime / item.TotalTime, 0f, 1f);
}
