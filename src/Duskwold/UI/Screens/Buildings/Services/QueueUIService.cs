using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.TimeToGems.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>
/// The workshop and the barracks share one queue of the domain, so one service acts on both. A speed-up is priced
/// when pressed and again at payment, so units that finished while the player confirmed are not paid for; one runs
/// per building at a time, so a second press while the gem confirmation is open pays nothing, and a queue that ran
/// empty meanwhile is not paid for.
/// </summary>
public sealed class QueueUIService : IQueueUIService
{
    public const string WorkshopItemType = "Workshops";
    public const string RecruitmentItemType = "RotatingEvent";

    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private IPurchaseService _purchases = null!;
    [Inject] private ITimeToGemsService _gems = null!;

    private readonly HashSet<string> _paying = new();

    public void TryAddToQueue(string buildingId, string itemId, int amount, Action<bool, eAddToQueueFailReason>? result)
    {
        switch (Find(buildingId))
        {
            case IWorkshopBuildingController workshop:
                _ = workshop.TryStartProducing(itemId, amount, result);
                break;
            default:
                result?.Invoke(false, eAddToQueueFailReason.Unknown);
                break;
        }
    }

    public bool RemoveFromQueue(string buildingId, string dynamicId) => Find(buildingId)?.Queue.CancelQueueItem(dynamicId) ?? false;

    public void AccelerateQueue(string buildingId)
    {
        if (Find(buildingId) is not { } building || !HasItems() || !_paying.Add(buildingId))
        {
            return;
        }

        bool HasItems() => building.Queue.QueueItems.Count > 0;

        var itemType = building is IWorkshopBuildingController ? WorkshopItemType : RecruitmentItemType;
        _purchases.TrySpendGems(() => HasItems() ? _gems.GetGemsCost(building.Queue.TotalTimeUnscaled) : 0, itemType, buildingId, spent =>
        {
            _paying.Remove(buildingId);
            if (spent <= 0)
            {
                return;
            }

            // the queue may have run empty while the server took the gems: they are given back, not kept for nothing
            if (!HasItems())
            {
                _purchases.RefundGems(spent, itemType, buildingId);
                return;
            }

            building.Queue.AccelerateQueue();
        });
    }

    private IQueueBuildingController? Find(string buildingId) =>
        _buildings.TryFind(buildingId, out var building) ? building as IQueueBuildingController : null;
}
