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
            Interlocked.Increment(ref makes);
            // Held until every asker is in, so the others meet this one while it is being made.
            started.Wait(TimeSpan.FromSeconds(5));
            return new object();
        }
        var askers = Enumerable.Range(0, 8).Select(_ => Task.Run(() => made.Get("a", Make))).ToArray();
        Thread.Sleep(50);
        started.Set();
        var values = await Task.WhenAll(askers);

        Assert.Equal(1, makes);
        Assert.All(values, value => Assert.Same(values[0], value));
        Assert.Same(values[0], made.Get("a", Make));
        Assert.NotSame(values[0], made.Get("b", Make));
        Assert.Equal(2, makes);
    }

    [Fact]
    public void The_making_gets_the_name_and_the_state_given_with_it()
    {
        var made = new MadeOncePerName<string>();

        Assert.Equal("tree:3", made.Get("tree", 3, static (name, variant) => $"{name}:{variant}"));
        Assert.Equal("tree:3", made.Get("tree", 9, static (name, variant) => $"{name}:{variant}"));
    }
}
