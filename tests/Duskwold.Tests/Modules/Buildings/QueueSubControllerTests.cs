/*
 * Runs a QueueSubController against an Owner, which both answers the queue's questions (unit
 * times, slots, lane count, multiplier) and records its callbacks. Create joins the two and
 * initializes the queue. A test then adds, loads, ticks, cancels or accelerates, and compares the
 * strings from Entries, Active and Lanes or the owner's lists. The owner's settings can change
 * while the queue lives, which is how a lane appears or a slot cost moves mid-test. Expected lanes
 * follow from adding up the seconds already waiting in each.
 */
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.Persistence;
using Duskwold.Modules.Buildings.Services;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>The production queue on its own: how entries are joined, spread over the sub-queues and named.</summary>
public sealed class QueueSubControllerTests
{
    /// <summary>
    /// An item missing from TimeOf or SlotsOf takes 10 seconds and one slot a unit, which the
    /// expected values rest on where a test sets nothing else. Cancels go to their own list and
    /// OnQueueMultipleItemsUpdated records nothing, so neither shows in Reports.
    /// </summary>
    private sealed class Owner(int subQueues) : IQueueDataProvider, IQueueEventsListener
    {
        public readonly List<string> Canceled = [];
        public readonly List<string> Reports = [];

        public int SubQueues { get; set; } = subQueues;
        public float Multiplier { get; set; } = 1f;
        public int Size { get; set; } = int.MaxValue;
        public Dictionary<string, int> SlotsOf { get; } = [];
        public Dictionary<string, float> TimeOf { get; } = [];

        public int GetMaxSubQueues() => SubQueues;
        public float GetItemTotalTime(string itemId) => TimeOf.GetValueOrDefault(itemId, 10f);
        public float GetQueueTimeMultiplier() => Multiplier;
        public int GetItemRequiredSlots(string itemId) => SlotsOf.GetValueOrDefault(itemId, 1);
        public int GetMaxQueueSize() => Size;
        public void OnItemProduced(string itemId) => Reports.Add("produced " + itemId);
        public void OnQueueItemCompleted(QueueItemModel item) => Reports.Add("completed " + item.ItemId);
        public void OnQueueItemUpdated(QueueItemModel item) => Reports.Add("updated " + item.ItemId);
        public void OnQueueMultipleItemsUpdated() { }
        public void OnQueueItemCanceled(QueueItemModel item) => Canceled.Add(item.ItemId + " " + item.Amount);
        public void OnQueueAccelerated(IReadOnlyList<QueueItemModel> acceleratedItems) =>
            Reports.Add("accelerated " + string.Join(" ", acceleratedItems.Select(i => i.ItemId + " " + i.Amount)));
        public void OnItemProducedInstantly(string itemId, int amount) => Reports.Add("instantly " + itemId + " " + amount);
        public void OnQueueCompleted() => Reports.Add("queue completed");
    }

    private static (QueueSubController Queue, Owner Owner) Create(int subQueues)
    {
        var owner = new Owner(subQueues);
        var queue = new QueueSubController(owner, owner);
        queue.Initialize();
        return (queue, owner);
    }

    private static string Entries(QueueSubController queue) => string.Join(", ", queue.QueueItems.Select(i => i.ItemId + " " + i.Amount));

    /// <summary>
    /// Writes a dash for a lane with no active item. The lanes asked for may exceed the owner's
    /// count, so a lost lane can be shown as empty.
    /// </summary>
    private static string Active(QueueSubController queue, int lanes) =>
        string.Join(", ", Enumerable.Range(0, lanes).Select(i => queue.TryGetSubQueueActiveQueueItem(i, out var item) ? item.ItemId : "-"));

    private static QueueItemSaveModel Saved(string itemId, int amount, float remainingTime) =>
        new() { itemId = itemId, amount = amount, remainingTime = remainingTime };

    [Fact]
    public void More_of_the_item_a_sub_queue_ends_with_joins_that_entry_and_another_item_starts_a_new_one()
    {
        var (queue, _) = Create(1);
        queue.AddToQueue("tool", 4, new Dictionary<string, double> { ["wood"] = 40 });
        // Joins the first entry, so what was paid adds up: 40 + 30 = 70 wood for 4 + 2 = 6 units.
        queue.AddToQueue("tool", 2, new Dictionary<string, double> { ["wood"] = 30 });
        Assert.Equal("tool 6", Entries(queue));
        Assert.Equal((70d, 6), (queue.QueueItems[0].PaidCosts!["wood"], queue.QueueItems[0].PaidAmount));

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
        // With a in lane 0 and b in lane 1, both 10 seconds long, c waits behind a. Cancelling b
        // empties lane 1, so c must move across.
        queue.AddToQueue("c", 1);
        Assert.Equal("c", queue.QueueItems[2].ItemId);
        var b = queue.QueueItems[1].DynamicId;

        Assert.True(queue.CancelQueueItem(b));

        Assert.Equal(["b 1"], owner.Canceled);
        Assert.True(queue.TryGetSubQueueActiveQueueItem(0, out var first));
        Assert.True(queue.TryGetSubQueueActiveQueueItem(1, out var second));
        Assert.Equal(("a", "c"), (first.ItemId, second.ItemId));
    }

    [Fact]
    public void A_cancel_takes_up_a_sub_queue_the_owner_gained_since_the_last_tick()
    {
        var (queue, owner) = Create(1);
        queue.AddToQueue("a", 1);
        queue.AddToQueue("b", 1);
        queue.AddToQueue("c", 1);
        // No Tick follows, so the cancel itself has to read the new count. With a gone, b heads
        // lane 0 and c lane 1.
        owner.SubQueues = 2;

        Assert.True(queue.CancelQueueItem(queue.QueueItems[0].DynamicId));

        Assert.Equal("b, c", Active(queue, 2));
        Assert.Equal("b 1, c 1", Entries(queue));
    }

    [Fact]
    public void Entry_ids_have_at_least_four_digits_and_go_on_past_ten_thousand_without_wrapping()
    {
        var (queue, _) = Create(1);
        queue.AddToQueue("a", 1);
        Assert.Equal("QUEUE_ITEM_0000", queue.QueueItems[0].DynamicId);
        for (var i = 1; i <= 10000; i++)
        {
            // The cancel must come first: another "a" would join the entry already there and use
            // no id. The first entry took number 0, so turn i takes number i and the last one
            // 10000.
            queue.CancelQueueItem(queue.QueueItems[0].DynamicId);
            queue.AddToQueue("a", 1);
        }
        Assert.Equal("QUEUE_ITEM_10000", queue.QueueItems[0].DynamicId);
    }

    [Fact]
    public void A_sub_queue_gained_takes_waiting_work_at_the_next_tick_and_one_lost_drops_nothing()
    {
        var (queue, owner) = Create(1);
        queue.AddToQueue("a", 1);
        queue.AddToQueue("b", 1);
        queue.AddToQueue("c", 1);

        owner.SubQueues = 2;
        // Zero seconds make no units, but the tick still reads the lane count, so the count alone
        // explains what moves.
        queue.Tick(0f);
        Assert.Equal("a, b", Active(queue, 2));

        owner.SubQueues = 1;
        queue.Tick(0f);
        Assert.Equal("a, -", Active(queue, 2));
        Assert.Equal("a 1, b 1, c 1", Entries(queue));
    }

    [Fact]
    public void A_load_drops_rows_without_an_item_or_units_and_cuts_a_time_left_longer_than_the_unit()
    {
        var (queue, _) = Create(1);
        // The second row has no item and the third no units, so both go. A unit of c takes 10
        // seconds, so its 50 are cut to 10.
        queue.Load(new QueueSaveModel { items = [Saved("a", 2, 4f), Saved("", 1, 4f), Saved("b", 0, 4f), Saved("c", 1, 50f)] });

        Assert.Equal("a 2, c 1", Entries(queue));
        Assert.Equal([4f, 10f], queue.QueueItems.Select(i => i.RemainingTime));
    }

    [Fact]
    public void A_save_read_back_keeps_the_rows_in_queue_order_and_the_time_left_shows_at_the_multiplier()
    {
        var (queue, owner) = Create(2);
        // Lane 0 gets a with 4 + 10 = 14 seconds and lane 1 gets b with 7, so c goes behind b.
        queue.Load(new QueueSaveModel { items = [Saved("a", 2, 4f), Saved("b", 1, 7f), Saved("c", 3, 10f)] });
        owner.Multiplier = 0.5f;
        Assert.Equal(18.5f, queue.TotalTimeUnscaled);   // the longer lane, b then c: 7 + 30 game seconds, at half

        var (copy, copyOwner) = Create(2);
        // The owner's multiplier of 0.5 must not reach the saved times, which come back as 4, 7
        // and 10.
        copy.Load(queue.Save());

        Assert.Equal(["a 2 @4", "b 1 @7", "c 3 @10"], copy.Save().items.Select(i => i.itemId + " " + i.amount + " @" + i.remainingTime.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        copy.AccelerateQueue();
        copyOwner.Reports.Clear();
        copy.Tick(100f);                               // an empty queue never reports itself completed
        Assert.Empty(copyOwner.Reports);
    }

    /// <summary>
    /// The first unit needs 4 seconds, the others 10. Twenty seconds make two and put 6 into the
    /// third, leaving 4; 25 cover all 24. At a multiplier of 0.5 units take half as long, so 10
    /// seconds do the work of 20; at 0 the queue stands still.
    /// </summary>
    public static TheoryData<float, float, string, string> Ticks => new()
    {
        { 1f, 20f, "produced a, updated a, produced a, updated a", "a 1" },
        { 1f, 25f, "produced a, updated a, produced a, updated a, produced a, completed a, queue completed", "" },
        { 0.5f, 10f, "produced a, updated a, produced a, updated a", "a 1" },
        { 0f, 25f, "", "a 3" },
    };

    [Theory]
    [MemberData(nameof(Ticks))]
    public void A_tick_makes_every_unit_its_time_covers_carrying_the_rest_into_the_next(float multiplier, float tick, string reports, string left)
    {
        var (queue, owner) = Create(1);
        queue.Load(new QueueSaveModel { items = [Saved("a", 3, 4f)] });
        owner.Multiplier = multiplier;

        queue.Tick(tick);

        Assert.Equal(reports, string.Join(", ", owner.Reports));
        Assert.Equal(left, Entries(queue));
        Assert.All(queue.QueueItems, item => Assert.Equal(4f, item.RemainingTime));
    }

    private static string Lanes(QueueSubController queue, int lanes) =>
        string.Join(", ", Enumerable.Range(0, lanes).Select(i => queue.TryGetSubQueueActiveQueueItem(i, out var item)
            ? item.ItemId + " " + item.Amount + " @" + item.RemainingTime.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-"));

    /// <summary>
    /// Unsplit, the one entry stays in lane 0. Split, each unit goes to the shorter lane: the
    /// started one (3 seconds) to lane 0, the next to empty lane 1 (10), the third to lane 0 (13),
    /// the fourth to lane 1 (20).
    /// </summary>
    [Theory]
    [InlineData(false, "a 4 @3, -")]
    [InlineData(true, "a 2 @3, a 2 @10")]
    public void A_lane_gained_by_a_forced_balance_takes_whole_entries_or_with_a_split_the_units_one_by_one(bool split, string lanes)
    {
        var (queue, owner) = Create(1);
        queue.Load(new QueueSaveModel { items = [Saved("a", 4, 3f)] });
        owner.SubQueues = 2;

        queue.ForceBalanceSubQueues(split);

        Assert.Equal(lanes, Lanes(queue, 2));
        Assert.Equal(4, queue.QueueItems.Sum(i => i.Amount));
    }

    [Fact]
    public void Units_added_to_empty_lanes_go_one_by_one_to_the_shortest_ties_to_the_lower_lane()
    {
        var (queue, _) = Create(2);

        // The lanes grow 10/0, 10/10, 20/10, 20/20, 30/20 seconds, so lane 0 ends with three units
        // and lane 1 with two.
        Assert.Equal(5, queue.AddToQueue("a", 5));

        Assert.Equal("a 3 @10, a 2 @10", Lanes(queue, 2));
    }

    /// <summary>
    /// Two units of two slots and one of three use 7 of 10, leaving 3: 3 / 3 = 1 fits, 3 / 4 rounds
    /// down to 0, and a unit without slots has no limit.
    /// </summary>
    [Theory]
    [InlineData("three", 1)]
    [InlineData("four", 0)]
    [InlineData("free", int.MaxValue)]
    public void What_still_fits_is_the_free_slots_over_the_slots_of_one_unit(string item, int fits)
    {
        var (queue, owner) = Create(1);
        owner.Size = 10;
        owner.SlotsOf["two"] = 2;
        owner.SlotsOf["three"] = 3;
        owner.SlotsOf["four"] = 4;
        owner.SlotsOf["free"] = 0;
        queue.AddToQueue("two", 2);
        queue.AddToQueue("three", 1);

        Assert.Equal(7, queue.UsedSlots);
        Assert.Equal(fits, queue.GetMaxQueueableAmount(item));
        Assert.Equal(Math.Min(fits, 2), queue.AddToQueue(item, 2));
    }

    [Fact]
    public void An_entry_keeps_the_slots_its_units_took_when_it_was_made_and_the_queue_its_owners_size()
    {
        var (queue, owner) = Create(1);
        owner.Size = 10;
        owner.SlotsOf["a"] = 2;
        queue.AddToQueue("a", 2);

        // The entry already made still counts 2 times 2 = 4 slots, not 10. That leaves 6 free,
        // enough for two units of b at 3 each.
        owner.SlotsOf["a"] = 5;
        owner.SlotsOf["b"] = 3;

        Assert.Equal((4, 10), (queue.UsedSlots, queue.TotalSlots));
        Assert.Equal(2, queue.GetMaxQueueableAmount("b"));
    }

    [Fact]
    public void An_item_made_instantly_is_granted_whole_even_into_a_full_queue_which_stays_as_it_was()
    {
        var (queue, owner) = Create(1);
        owner.Size = 1;
        // A unit time of zero means no entry is made, so the slot limit, already used up by a,
        // does not apply and one callback covers all five.
        owner.TimeOf["nail"] = 0f;
        queue.AddToQueue("a", 1);

        Assert.Equal(5, queue.AddToQueue("nail", 5));

        Assert.Equal(["instantly nail 5"], owner.Reports);
        Assert.Equal("a 1", Entries(queue));
    }

    [Fact]
    public void Acceleration_reports_every_entry_whole_then_all_of_them_and_empties_the_queue()
    {
        var (queue, owner) = Create(2);
        queue.AddToQueue("a", 3);
        // The units of a split two and one, so lane 1 is shorter (10 seconds against 20) and takes
        // b. That is why a is reported twice.
        queue.AddToQueue("b", 1);
        queue.Tick(4f);
        owner.Reports.Clear();

        queue.AccelerateQueue();

        Assert.Equal(["completed a", "completed a", "completed b", "accelerated a 2 a 1 b 1"], owner.Reports);
        Assert.Empty(queue.QueueItems);
        Assert.Equal("-, -", Lanes(queue, 2));
    }
}
