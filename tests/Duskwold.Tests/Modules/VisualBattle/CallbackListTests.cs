/*
 * Pins down what CallbackList does when listeners change the list or notify again while a call is
 * running.
 */
using Duskwold.Modules.VisualBattle.Domain;

namespace Duskwold.Tests.Modules.VisualBattle;

public sealed class CallbackListTests
{
    [Fact]
    public void A_listener_that_leaves_or_joins_during_a_call_changes_the_next_call_only()
    {
        var list = new CallbackList<int>();
        var heard = new List<string>();
        Action<int> late = n => heard.Add("late" + n);
        Action<int> second = n => heard.Add("second" + n);
        // Declared before it is assigned because the lambda must name itself to unsubscribe.
        Action<int> first = null!;
        first = n =>
        {
            heard.Add("first" + n);
            list.Unsubscribe(second);
            list.Unsubscribe(first);
            list.Subscribe(late);
        };
        list.Subscribe(first);
        list.Subscribe(second);

        // During this call second is removed before its turn and stays silent, while late, just
        // added, waits for the next call.
        list.Notify(1);
        list.Notify(2);

        Assert.Equal(["first1", "late2"], heard);
        Assert.Equal(1, list.Count);
    }

    [Fact]
    public void A_call_made_from_inside_a_call_reaches_the_listeners_there_and_then()
    {
        var list = new CallbackList<int>();
        var heard = new List<int>();
        list.Subscribe(n =>
        {
            heard.Add(n);
            // Stops the nesting at 3, which would otherwise never end.
            if (n < 3) list.Notify(n + 1);
        });

        list.Notify(1);

        Assert.Equal([1, 2, 3], heard);
    }
}
