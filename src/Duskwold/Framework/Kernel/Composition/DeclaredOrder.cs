namespace Duskwold.Framework.Kernel.Composition;

/// <summary>
/// An order put together from what each item declares where it is made: its order key, and the items it must come
/// after. The items run by their keys wherever no declared dependency says otherwise; a dependency always wins over
/// the keys. Items with equal keys keep the order they were given in.
/// </summary>
public static class DeclaredOrder
{
    /// <summary>
    /// <paramref name="items"/> in their declared order. An item <paramref name="after"/> names that is not among the
    /// items puts no constraint on it (its feature is not in this composition). Dependencies that go round a loop
    /// throw, naming every item of the loop.
    /// </summary>
    public static List<T> Sort<T>(IReadOnlyList<T> items, Func<T, int> key, Func<T, IEnumerable<T>> after, Func<T, string> name, string what)
        where T : notnull
    {
        var index = new Dictionary<T, int>();
        for (var i = 0; i < items.Count; i++)
            index.TryAdd(items[i], i);
        var waitingFor = new int[items.Count];
        var followers = new List<int>[items.Count];
        for (var i = 0; i < items.Count; i++)
            followers[i] = [];
        for (var i = 0; i < items.Count; i++)
        {
            foreach (var before in after(items[i]))
            {
                if (!index.TryGetValue(before, out var b))
                    continue;
                followers[b].Add(i);
                waitingFor[i]++;
            }
        }

        var ready = new PriorityQueue<int, (int Key, int Position)>();
        for (var i = 0; i < items.Count; i++)
        {
            if (waitingFor[i] == 0)
                ready.Enqueue(i, (key(items[i]), i));
        }
        var sorted = new List<T>(items.Count);
        while (ready.TryDequeue(out var next, out _))
        {
            sorted.Add(items[next]);
            foreach (var follower in followers[next])
            {
                if (--waitingFor[follower] == 0)
                    ready.Enqueue(follower, (key(items[follower]), follower));
            }
        }
        if (sorted.Count < items.Count)
            throw new InvalidOperationException($"{what} goes round a loop: {string.Join(" after ", Loop(items, index, after, waitingFor).Select(name))}");
        return sorted;
    }

    /// <summary>One loop among the items left waiting: follow what each waits for until an item comes round again.</summary>
    private static List<T> Loop<T>(IReadOnlyList<T> items, Dictionary<T, int> index, Func<T, IEnumerable<T>> after, int[] waitingFor)
        where T : notnull
    {
        var path = new List<int>();
        var at = Array.FindIndex(waitingFor, w => w > 0);
        while (!path.Contains(at))
        {
            path.Add(at);
            at = after(items[at]).Select(b => index.TryGetValue(b, out var i) ? i : -1).First(i => i >= 0 && waitingFor[i] > 0);
        }
        return [.. path.Skip(path.IndexOf(at)).Append(at).Select(i => items[i])];
    }
}
