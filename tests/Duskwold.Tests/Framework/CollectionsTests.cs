using Duskwold.Framework.Collections;

namespace Duskwold.Tests.Framework;

public sealed class CollectionsTests
{
    private sealed class Clock : ITimeProvider
    {
        public int Time { get; set; }
    }

    private sealed record Named(string Name);

    [Fact]
    public void Priority_queue_orders_by_the_comparison_and_views_leave_it_intact()
    {
        var queue = new PriorityQueue<int>((a, b) => a - b, 1).Enqueue(5).Enqueue(3).Enqueue(8).Enqueue(1);
        Assert.Equal("[1,3,5,8]", queue.ToString());
        Assert.Equal([1, 3, 5, 8], queue.ToArray());
        Assert.Equal(4, queue.length);
        var clone = queue.Clone();
        Assert.Equal(1, clone.Dequeue());
        Assert.Equal(4, queue.length);
        Assert.Equal([1, 3, 5, 8], [queue.Dequeue(), queue.Dequeue(), queue.Dequeue(), queue.Dequeue()]);
        Assert.True(queue.IsEmpty());
        Assert.Equal(0, queue.Dequeue());
        Assert.Equal("[]", queue.ToString());
    }

    [Fact]
    public void Priority_queue_ties_follow_the_heap_shape()
    {
        var queue = new PriorityQueue<string>((_, _) => 0, 4).Enqueue("A").Enqueue("B").Enqueue("C");
        Assert.Equal(new[] { "A", "C", "B" }, new[] { queue.Dequeue()!, queue.Dequeue()!, queue.Dequeue()! });
        queue.Enqueue("x").Enqueue("y").Enqueue("z").Clear();
        Assert.True(queue.IsEmpty());
        Assert.Null(queue.Dequeue());
    }

    [Fact]
    public void Search_tree_refuses_duplicates_and_missing_items_without_changing()
    {
        var tree = new BinaryTree<int>();
        foreach (var n in new[] { 5, 3, 8 })
        {
            tree.Insert(n);
        }

        Assert.Equal("Duplicated item 3", Assert.Throws<DuplicateItemException>(() => tree.Insert(3)).Message);
        Assert.Equal("Not found7", Assert.Throws<ItemNotFoundException>(() => tree.Remove(7)).Message);
        Assert.Equal(3, tree.Count());
        Assert.Equal(0, tree.Find(42));
        Assert.Equal(0, new BinaryTree<int>().Find(1));
    }

    [Fact]
    public void Search_tree_removal_of_the_root_takes_the_right_minimum()
    {
        var tree = new BinaryTree<int>();
        foreach (var n in new[] { 5, 3, 8 })
        {
            tree.Insert(n);
        }

        tree.Remove(5);
        Assert.Equal(8, tree.Root!.data);
        Assert.Null(tree.Root.right);
        Assert.Equal((2, 3, 8), (tree.Count(), tree.FindMin(), tree.FindMax()));

        var chain = new BinaryTree<int>();
        foreach (var n in new[] { 5, 8 })
        {
            chain.Insert(n);
        }

        chain.RemoveMin();
        Assert.Equal((8, 1), (chain.Root!.data, chain.Count()));
        Assert.Throws<ItemNotFoundException>(() => new BinaryTree<int>().RemoveMin());
    }

    [Fact]
    public void Sorted_insertion_makes_a_chain_of_right_links()
    {
        var tree = new BinaryTree<int>();
        foreach (var n in new[] { 1, 2, 3, 4 })
        {
            tree.Insert(n);
        }

        var depth = 0;
        for (var node = tree.Root; node != null; node = node.right)
        {
            Assert.Null(node.left);
            depth++;
        }

        Assert.Equal(4, depth);
    }

    [Theory]
    [InlineData(1000, 60, false)]
    [InlineData(1059, 1, false)]
    [InlineData(1060, 0, true)]
    [InlineData(1100, -40, true)]
    public void Expiring_list_counts_down_from_the_last_update(int now, int toExpire, bool expired)
    {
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
        Assert.True(list.IsPartial(x));
        Assert.Throws<DuplicateItemException>(() => list.Add(x));
        Assert.Single(list);
        list.SetAsComplete(x);
        clock.Time = 1100;
        list.SetAsUpdated(x);
        Assert.Equal(60, list.CalculateTimeToExpire(x));
        list.RemoveAt(0);
        list.Add(x);
        Assert.True(list.IsPartial(x));
        Assert.Equal(60, list.CalculateTimeToExpire(x));

        var y = new Named("y");
        Assert.False(list.Remove(y));
        Assert.Equal("Element Named { Name = y } is not present in collection.", Assert.Throws<ItemNotFoundException>(() => list.IsExpired(y)).Message);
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
        Assert.Throws<ItemNotFoundException>(() => list.IsPartial(a));
        Assert.True(list.IsPartial(c));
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
        Assert.Equal(["a", "c", "b"], [queue.Dequeue(), queue.Dequeue(), queue.Peek()]);
        queue.Clear();
        Assert.Equal(0, queue.Count);
        Assert.Throws<InvalidOperationException>(() => queue.Dequeue());
    }
}

internal static class TestExtensions
{
    public static T Let<T>(this T value, Action<T> action)
    {
        action(value);
        return value;
    }
}
