/*
 * Checks a cache that makes one value per name, including when several threads ask at once. Events
 * hold a factory open at a known point, so the tests can look at the cache while a value is still
 * being made. Each wait inside a factory ends after five seconds, so a failure cannot hang the
 * run.
 */
using Duskwold.Engine.Assets;

namespace Duskwold.Engine.Tests.Assets;

public sealed class MadeOncePerNameTests
{
    [Fact]
    public async Task Threads_asking_for_one_name_at_once_share_the_one_value_made()
    {
        var made = new MadeOncePerName<object>();
        var makes = 0;
        using var started = new ManualResetEventSlim();
        object Make(string name)
        {
            // A second concurrent make would run on another thread, so the count must be atomic to
            // show it.
            Interlocked.Increment(ref makes);
            // Held until every asker is in, so the others meet this one while it is being made.
            started.Wait(TimeSpan.FromSeconds(5));
            return new object();
        }
        var askers = Enumerable.Range(0, 8).Select(_ => Task.Run(() => made.Get("a", Make))).ToArray();
        // Gives the eight tasks time to reach Get before the factory is let go.
        Thread.Sleep(50);
        started.Set();
        var values = await Task.WhenAll(askers);

        Assert.Equal(1, makes);
        Assert.All(values, value => Assert.Same(values[0], value));
        Assert.Same(values[0], made.Get("a", Make));
        // The event stays set, so making "b" returns without waiting and brings the count to two.
        Assert.NotSame(values[0], made.Get("b", Make));
        Assert.Equal(2, makes);
    }

    [Fact]
    public async Task A_value_counts_as_made_once_its_making_has_ended_well_and_not_while_it_runs_or_after_it_failed()
    {
        var made = new MadeOncePerName<string>();
        using var release = new ManualResetEventSlim();
        using var making = new ManualResetEventSlim();
        var held = Task.Run(() => made.Get("held", name =>
        {
            making.Set();
            release.Wait(TimeSpan.FromSeconds(5));
            return name;
        }));
        // Without this wait IsMade could be asked before the factory had begun, and the check
        // would prove nothing about a running one.
        making.Wait(TimeSpan.FromSeconds(5));

        Assert.False(made.IsMade("held"));
        Assert.False(made.IsMade("never asked"));
        release.Set();
        await held;
        Assert.True(made.IsMade("held"));
        Assert.Throws<InvalidOperationException>(() => made.Get("broken", static string (_) => throw new InvalidOperationException("no picture")));
        Assert.False(made.IsMade("broken"));
    }

    [Fact]
    public void The_making_gets_the_name_and_the_state_given_with_it()
    {
        var made = new MadeOncePerName<string>();

        Assert.Equal("tree:3", made.Get("tree", 3, static (name, variant) => $"{name}:{variant}"));
        // The name alone is the key: "tree" already exists, so the state 9 is ignored and the
        // value made with 3 comes back.
        Assert.Equal("tree:3", made.Get("tree", 9, static (name, variant) => $"{name}:{variant}"));
    }
}
