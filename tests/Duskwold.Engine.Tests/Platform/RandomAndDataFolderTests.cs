/*
 * Checks seeded random numbers, which must repeat from one seed and keep their bounds, and the
 * data folder, which must map relative names to paths beneath itself and reject names that climb
 * out. The tests share no state, and their fixed seeds make the draws the same in each run.
 */
using Duskwold.Engine.Platform;

namespace Duskwold.Engine.Tests.Platform;

public sealed class RandomAndDataFolderTests
{
    [Fact]
    public void TheSameSeedGivesTheSameDrawsAndTheStreamsDiffer()
    {
        var a = new RandomSources(42);
        var b = new RandomSources(42);

        // ToArray stores the draws; without it each comparison below would run the query again and
        // pull new numbers from the stream.
        var first = Enumerable.Range(0, 20).Select(_ => a.Engine.Range(0, 1000)).ToArray();

        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => b.Engine.Range(0, 1000)));
        Assert.NotEqual(first, Enumerable.Range(0, 20).Select(_ => a.Shuffle.Range(0, 1000)));
        Assert.NotEqual(first, Enumerable.Range(0, 20).Select(_ => new RandomSources(43).Engine.Range(0, 1000)));
    }

    [Fact]
    public void RangesKeepTheirBounds()
    {
        var random = new SeededRandom(7);
        var ints = Enumerable.Range(0, 5000).Select(_ => random.Range(-3, 4)).ToHashSet();
        var floats = Enumerable.Range(0, 5000).Select(_ => random.Range(2f, 3f)).ToArray();

        // The upper bound is exclusive: 5000 draws produce all seven values from -3 to 3 and no 4.
        Assert.Equal(Enumerable.Range(-3, 7).ToHashSet(), ints);
        Assert.All(floats, f => Assert.InRange(f, 2f, 3f));
        // An empty or reversed range returns its lower bound instead of throwing.
        Assert.Equal(5, random.Range(5, 5));
        Assert.Equal(5, random.Range(5, 1));
        // This span is 2^32 - 1, more than an int holds, so max - min in int arithmetic would
        // overflow.
        Assert.InRange(random.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
    }

    [Fact]
    public void ShuffleKeepsEveryItem()
    {
        var items = Enumerable.Range(0, 50).ToList();

        new SeededRandom(1).Shuffle(items);

        Assert.Equal(Enumerable.Range(0, 50), items.Order());
        Assert.NotEqual(Enumerable.Range(0, 50), items);
    }

    /// <summary>
    /// The second name enters one folder and then climbs two, so it ends outside although it starts
    /// inside.
    /// </summary>
    [Theory]
    [InlineData("../outside.png")]
    [InlineData("Save/../../outside.png")]
    [InlineData("/etc/passwd")]
    public void NamesThatLeaveTheDataFolderAreRefused(string name)
    {
        var folder = new DataFolder(Path.Combine(Path.GetTempPath(), "duskwold-folder-test"));

        Assert.Throws<ArgumentException>(() => folder.GetFilePath(name));
        Assert.Equal(Path.Combine(folder.Path, "Save", "LocalSave.json"), folder.GetFilePath("Save/LocalSave.json"));
    }
}
