/*
 * Checks the shared async and sequence helpers along with the engine pieces they lean on. Delays
 * advance only as the test runs frames of an engine loop, so no real time is waited for. The
 * random helpers get seeded generators, which keeps their results repeatable. The remaining tests
 * feed small tables of cases to chunking, the guarded animator write and map comparison.
 */
using Duskwold.Engine;
using Duskwold.Engine.Animation;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Async;
using Duskwold.Tests.UI;

namespace Duskwold.Tests.Framework;

public sealed class AsyncAndSequenceTests
{
    [Fact]
    public async Task Delays_report_elapsed_or_cancelled_on_engine_time()
    {
        using var engine = new EngineLoop();
        using var cancel = new CancellationTokenSource();
        var cancelled = engine.Delay.DelayMs(1000, cancel.Token);
        var elapsed = engine.Delay.DelayMs(500, CancellationToken.None);
        // Six frames are 0.1 s, so both delays are still pending when the token is cancelled. The
        // 40 frames after it bring the total to 46/60, about 0.77 s: past the 500 ms delay but
        // short of 1000 ms, so the first delay can only have ended by cancellation.
        for (var i = 0; i < 6; i++)
        {
            engine.RunFrame(1.0 / 60);
        }

        cancel.Cancel();
        for (var i = 0; i < 40; i++)
        {
            engine.RunFrame(1.0 / 60);
        }

        Assert.True(cancelled.IsCompleted && elapsed.IsCompleted);
        Assert.False(await cancelled);
        Assert.True(await elapsed);
    }

    [Fact]
    public void Random_picks_and_shuffles()
    {
        var random = new SeededRandom(3);
        var shuffle = new SeededRandom(4);
        // An empty source yields the type's default, here 0, instead of throwing.
        Assert.Equal(0, Array.Empty<int>().GetRandom(random));
        Assert.Equal("only", new List<string> { "only" }.GetRandom(random));
        var source = Enumerable.Range(0, 20).ToList();
        var shuffled = IEnumerableExtensions.Shuffle(source, shuffle);
        // The shuffle is lazy: each enumeration draws afresh from the same generator, so two
        // passes differ while the source list keeps its order.
        var first = shuffled.ToList();
        var second = shuffled.ToList();
        Assert.Equal(source, first.Order());
        Assert.NotEqual(first, second);
        Assert.Equal(Enumerable.Range(0, 20), source);
        var one = new List<int> { 7 };
        one.ShuffleInPlace(shuffle);
        Assert.Equal([7], one);
    }

    [Theory]
    [InlineData(20, 9, new[] { 9, 9, 2 })]
    [InlineData(18, 9, new[] { 9, 9 })]
    [InlineData(3, 1, new[] { 1, 1, 1 })]
    [InlineData(0, 9, new int[0])]
    public void Partition_cuts_the_elements_in_order_into_chunks_of_which_only_the_last_is_shorter(int count, int chunkSize, int[] sizes)
    {
        var chunks = Enumerable.Range(0, count).Partition(chunkSize);
        Assert.Equal(sizes, chunks.Select(chunk => chunk.Count));
        Assert.Equal(Enumerable.Range(0, count), chunks.SelectMany(chunk => chunk));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_bool_is_set_only_on_an_animator_active_in_the_hierarchy(bool parentActive, bool set)
    {
        using var ui = new UiFixture();
        var parent = ui.Scene.CreateRoot("Lamp");
        var flame = new SceneObject("Flame", parent);
        var animator = flame.AddComponent<Animator>();
        // Only the parent is switched; the flame's own flag is left alone, so the second case
        // fails the write through the hierarchy.
        parent.SetActive(parentActive);

        animator.SetBoolSafe("ON", true);

        Assert.Equal(set, animator.GetBool("ON"));
    }

    [Theory]
    [InlineData("a=1,b=2", "b=2,a=1", true)]
    [InlineData("a=1,b=2", "a=1,b=3", false)]
    [InlineData("a=1,b=2", "a=1,c=2", false)]
    [InlineData("a=1", "a=1,b=2", false)]
    [InlineData("", "", true)]
    public void Two_maps_are_equal_with_as_many_entries_and_every_key_of_the_first_equal_in_the_second(string a, string b, bool equal)
    {
        Assert.Equal(equal, IEnumerableExtensions.AreEqual(Map(a), Map(b)));
        // Both directions are needed: with "a=1" against "a=1,b=2" every key of the first matches,
        // and only the entry count tells them apart.
        Assert.Equal(equal, IEnumerableExtensions.AreEqual(Map(b), Map(a)));
    }

    /// <summary>
    /// Dropping empty entries turns "" into an empty map; otherwise the lone empty entry would have
    /// no pair[1].
    /// </summary>
    private static Dictionary<string, int> Map(string entries) => entries.Split(',', StringSplitOptions.RemoveEmptyEntries)
        .Select(entry => entry.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture));
}
