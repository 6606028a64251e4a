/*
 * Pins down the expiring unique list and the linked queue. The expiring list reads time from a
 * clock the test sets by hand, so ageing is a matter of assigning a number. Its records follow the
 * elements: adding starts one, updating restarts its countdown, and removing or overwriting the
 * element drops it.
 */
using Duskwold.Framework.Collections;

namespace Duskwold.Tests.Framework;

public sealed class CollectionsTests
{
    private sealed class Clock : ITimeProvider
    {
        public int Time { get; set; }
    }

    private sealed record Named(string Name);

    [Theory]
    [InlineData(1000, 60, false)]
    [InlineData(1059, 1, false)]
    [InlineData(1060, 0, true)]
    [InlineData(1100, -40, true)]
    public void Expiring_list_counts_down_from_the_last_update(int now, int toExpire, bool expired)
    {
        // The lifetime is 60 from the add at 1000, so the remainder is 60 - (now - 1000): 1 at
        // 1059, 0 at 1060, which already counts as expired, and -40 at 1100.
        var clock = new Clock { Time = 1000 };
        var list = new ExpirablePartialUniqueList<Named>(clock, 60);
        var x = new Named("x");
        list.Add(x);
        clock.Time = now;
        Assert.Equal(toExpire, list.CalculateTimeToExpire(x));
        Assert.Equal(expired, list.IsExpired(x));
    }

    [Fact]
    public void Expiring_list_keeps_one_record_per_element()
    {
        var clock = new Clock { Time = 1000 };
        var list = new ExpirablePartialUniqueList<Named>(clock, 60);
        var x = new Named("x");
        list.Add(x);
        Assert.False(list.IsComplete(x));
        Assert.Throws<DuplicateItemException>(() => list.Add(x));
        Assert.Single(list);
        list.SetAsComplete(x);
        clock.Time = 1100;
        // Without this update the remainder at 1100 would be -40; the update restarts it at 60.
        list.SetAsUpdated(x);
        Assert.Equal(60, list.CalculateTimeToExpire(x));
        list.RemoveAt(0);
        // The element was complete before its removal, so adding it again must start a new,
        // incomplete record.
        list.Add(x);
        Assert.False(list.IsComplete(x));
        Assert.Equal(60, list.CalculateTimeToExpire(x));

        var y = new Named("y");
        Assert.False(list.Remove(y));
        Assert.Equal("Element Named { Name = y } is not present in collection.", Assert.Throws<ItemNotFoundException>(() => list.IsExpired(y)).Message);
        // With a lifetime of 0 an element is expired at the very moment it is added.
        Assert.True(new ExpirablePartialUniqueList<Named>(clock, 0).Let(l => l.Add(y)).IsExpired(y));
    }

    [Fact]
    public void Expiring_list_index_write_moves_the_record_to_the_new_element()
    {
        var clock = new Clock { Time = 5 };
        var list = new ExpirablePartialUniqueList<Named>(clock, 10);
        Named a = new("a"), b = new("b"), c = new("c");
        list.Add(a);
        list.Add(b);
        list.SetAsComplete(a);
        list[0] = c;
        Assert.Throws<ItemNotFoundException>(() => list.IsComplete(a));
        // Completion belonged to a and does not pass to c, which takes its slot.
        Assert.False(list.IsComplete(c));
        Assert.Throws<DuplicateItemException>(() => list[0] = b);
    }

    [Fact]
    public void Linked_queue_removes_from_the_middle_front_occurrence_first()
    {
        var queue = new LinkedQueue<string>();
        foreach (var s in new[] { "a", "b", "c", "b" })
        {
            queue.Enqueue(s);
        }

        Assert.True(queue.Remove("b"));
        Assert.False(queue.Remove("z"));
        // Had the rear "b" been removed, the order would be a, b, c. Peek leaves its element in
        // place, so Clear still has one to drop.
        Assert.Equal(["a", "c", "b"], [queue.Dequeue(), queue.Dequeue(), queue.Peek()]);
        queue.Clear();
        Assert.Equal(0, queue.Count);
        Assert.Throws<InvalidOperationException>(() => queue.Dequeue());
    }
}

internal static class TestExtensions
{
    /// <summary>
    /// Hands the value back after the action, so a list can be filled inside an expression.
    /// </summary>
    public static T Let<T>(this T value, Action<T> action)
    {
        action(value);
        return value;
    }
}
