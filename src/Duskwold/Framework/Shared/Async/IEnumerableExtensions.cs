using Duskwold.Engine.Platform;

namespace Duskwold.Framework.Shared.Async;

/// <summary>Random picks and shuffles from the random source the caller gives (the game's engine and shuffle sources
/// of <c>RandomSources</c>).</summary>
public static class IEnumerableExtensions
{
    public static T? GetRandom<T>(this IList<T> list, IRandom random) => list.Count == 0 ? default : list[random.Range(0, list.Count)];

    /// <summary>A lazy, freshly drawn order of the source's elements on each enumeration; the source is left untouched.</summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T>? source, IRandom random)
    {
        if (source == null)
        {
            FrameworkLog.Error("source can't be null!");
            return [];
        }

        return ShuffleIterator(source, random);
    }

    public static void ShuffleInPlace<T>(this IList<T>? ts, IRandom random)
    {
        if (ts == null || ts.Count < 2)
        {
            return;
        }

        for (var i = 0; i < ts.Count - 1; i++)
        {
            var r = random.Range(i, ts.Count);
            (ts[i], ts[r]) = (ts[r], ts[i]);
        }
    }

    /// <summary>The elements in order, cut into lists of <paramref name="chunkSize"/> (at least 1): element k goes to
    /// list k / chunkSize, so only the last list may be shorter.</summary>
    public static List<List<T>> Partition<T>(this IEnumerable<T> values, int chunkSize)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(chunkSize, 1);
        var lists = new List<List<T>>();
        var k = 0;
        foreach (var value in values)
        {
            if (k++ % chunkSize == 0)
            {
                lists.Add([]);
            }

            lists[^1].Add(value);
        }

        return lists;
    }

    /// <summary>True when both maps have as many entries and every key of <paramref name="dictA"/> is in
    /// <paramref name="dictB"/> with an equal value.</summary>
    public static bool AreEqual<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> dictA, IReadOnlyDictionary<TKey, TValue> dictB) =>
        dictA.Count == dictB.Count &&
        dictA.All(pair => dictB.TryGetValue(pair.Key, out var value) && EqualityComparer<TValue>.Default.Equals(pair.Value, value));

    private static IEnumerable<T> ShuffleIterator<T>(IEnumerable<T> source, IRandom random)
    {
        var buffer = source.ToArray();
        for (var i = 0; i < buffer.Length; i++)
        {
            var j = random.Range(i, buffer.Length);
            yield return buffer[j];
            buffer[j] = buffer[i];
        }
    }
}
