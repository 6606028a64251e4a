/*
 * Sets a ReactiveProperty and records what its subscribers hear, then measures the memory that
 * telling them costs. Both tests run on one thread, with the handlers called inside the setter.
 */
using Duskwold.Server.Model;

namespace Duskwold.Tests.Server;

/// <summary>The observable the screens bind to: who hears a change, and what a change costs.</summary>
public class ReactivePropertyTests
{
    [Fact]
    public void Every_subscriber_of_the_moment_hears_a_change_even_one_let_go_while_the_others_are_told()
    {
        var value = new ReactiveProperty<int>(0);
        var heard = new List<string>();
        IDisposable? second = null;
        using var first = value.SubscribeOnValueChange(v =>
        {
            heard.Add("first " + v);
            // Drops the second subscriber midway through the round for 1. It still hears "second
            // 1" and is gone by the round for 2.
            second?.Dispose();
        });
        second = value.SubscribeOnValueChange(v => heard.Add("second " + v));

        value.Value = 1;
        // Setting an equal value tells nobody, so "first 1" is heard once.
        value.Value = 1;
        value.Value = 2;

        Assert.Equal(["first 1", "second 1", "first 2"], heard);
    }

    [Fact]
    public void A_change_told_to_its_subscribers_allocates_nothing()
    {
        var value = new ReactiveProperty<int>(0);
        var total = 0;
        using var first = value.Subscribe(v => total += v);
        using var second = value.SubscribeOnValueChange(v => total -= v);
        // One change before measuring keeps first-run allocations out of the count.
        value.Value = 1;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 2; i < 100; i++)
            value.Value = i;

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, total);
    }
}
