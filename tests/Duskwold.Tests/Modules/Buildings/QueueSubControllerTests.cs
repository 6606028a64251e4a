using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.Services;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>The production queue on its own: how entries are joined, spread over the sub-queues and named.</summary>
public sealed class QueueSubControllerTests
{
    private sealed class Owner(int subQueues) : IQueueDataProvider, IQueueEventsListener
    {
        public readonly List<string> Canceled = [];

        public int GetMaxSubQueues() => subQueues;
        public float GetItemTotalTime(string itemId) => 10f;
        public float GetQueueTimeMultiplier() => 1f;
        public int GetItemRequiredSlots(string itemId) => 1;
        public int GetMaxQueueSize() => int.MaxValue;
        public void OnItemProduced(string itemId) { }
        public void OnQueueItemCompleted(QueueItemModel item) { }
        public void OnQueueItemUpdated(QueueItemModel item) { }
        public void OnQueueMultipleItemsUpdated() { }
        public void OnQueueItemCanceled(QueueItemModel item) => Canceled.Add(item.ItemId + " " + item.Amount);
        public void OnQueueAccelerated(IReadOnlyList<QueueItemModel> acceleratedItems) { }
        public void OnItemProducedInstantly(string itemId, int amount) { }
        public void OnQueueCompleted() { }
    }

    private static (QueueSubController Queue, Owner Owner) Create(int subQueues)
    {
        var owner = new Owner(subQueues);
        var queue = new QueueSubController(owner, owner);
        queue.Initialize();
        return (queue, owner);
    }

    private static string Entries(QueueSubController queue) => string.Join(", ", queue.Items.Select(i => i.ItemId + " " + i.Amount));

    [Fact]
    public void More_of_the_item_a_sub_queue_ends_with_joins_that_entry_and_another_item_starts_a_new_one()
    {
        var (queue, _) = Create(1);
        queue.AddToQueue("tool", 4, new Dictionary<string, double> { ["wood"] = 40 });
        queue.AddToQueue("tool", 2, new Dictionary<string, double> { ["wood"] = 30 });
        Assert.Equal("tool 6", Entries(queue));
        Assert.Equal((70d, 6), (queue.Items[0].PaidCosts!["wood"], queue.Items[0].PaidAmount));

        queue.AddToQueue("nail", 1);
        queue.AddToQueue("tool", 1);
        Assert.Equal("tool 6, nail 1, tool 1", Entries(queue));
    }

    [Fact]
    public void A_cancel_spreads_the_entries_left_so_no_sub_queue_idles_while_another_holds_waiting_work()
    {
        var (queue, owner) = Create(2);
        queue.AddToQueue("a", 1);
        queue.AddToQueue("b", 1);
        queue.AddToQueue("c", 1);
        Assert.Equal("c", queue.Items[2].ItemId);
        var b = queue.Items[1].DynamicId;

        Assert.True(queue.CancelQueueItem(b));

        Assert.Equal(["b 1"], owner.Canceled);
        Assert.True(queue.TryGetSubQueueActiveQueueItem(0, out var first));
        Assert.True(queue.TryGetSubQueueActiveQueueItem(1, out var second));
        Assert.Equal(("a", "c"), (first.ItemId, second.ItemId));
    }

    [Fact]
    public void Entry_ids_have_at_least_four_digits_and_go_on_past_ten_thousand_without_wrapping()
    {
        var (queue, _) = Create(1);
        queue.AddToQueue("a", 1);
        Assert.Equal("QUEUE_ITEM_0000", queue.Items[0].DynamicId);
        for (var i = 1; i <= 10000; i++)
        {
            queue.CancelQueueItem(queue.Items[0].DynamicId);
            queue.AddToQueue("a", 1);
        }
        Assert.Equal("QUEUE_ITEM_10000", queue.Items[0].DynamicId);
    }
}
