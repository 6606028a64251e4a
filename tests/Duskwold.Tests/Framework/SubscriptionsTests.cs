/*
 * Checks that a Subscriptions bag takes back what was subscribed through it and leaves other
 * subscriptions alone, for widget events, message buses and plain C# events. Build turns the name
 * of a kind into three delegates over one source and one handler, so a single theory can run the
 * same steps and expect the same counts for each kind. The other tests cover the order of removal,
 * absent widgets and the memory used when a bag is reused.
 */
using Duskwold.Engine.UI;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Shared;

namespace Duskwold.Tests.Framework;

public sealed class SubscriptionsTests
{
    private sealed record Ping : IMessageBusEvent;

    private sealed class Source
    {
        public event Action? Changed;

        /// <summary>
        /// With no handler attached the event is null, and the conditional call makes raising it do
        /// nothing.
        /// </summary>
        public void Raise() => Changed?.Invoke();
    }

    /// <summary>
    /// The last name has no case of its own in Build and takes the default branch, so a new kind
    /// needs its own case there.
    /// </summary>
    public static TheoryData<string> Kinds => ["widget event", "widget event with a value", "local bus", "global bus", "event pair", "event with a kept handler"];

    /// <summary>
    /// One source of <paramref name="kind"/> and one handler counting into <paramref name="heard"/>: how to subscribe
    /// it through a bag, how to subscribe the very same handler directly, and how to raise the source.
    /// </summary>
    private static (Action<Subscriptions> Through, Action Directly, Action Raise) Build(string kind, Action heard)
    {
        switch (kind)
        {
            case "widget event":
            {
                var uiEvent = new UiEvent();
                return (bag => bag.Listen(uiEvent, heard), () => uiEvent.AddListener(heard), uiEvent.Invoke);
            }
            case "widget event with a value":
            {
                var uiEvent = new UiEvent<int>();
                // Kept in a local so that the bag and the direct subscription pass the same
                // delegate. Two separate lambdas would not show whether a clear removes one
                // subscription or both when the handlers are equal.
                Action<int> handler = _ => heard();
                return (bag => bag.Listen(uiEvent, handler), () => uiEvent.AddListener(handler), () => uiEvent.Invoke(7));
            }
            case "local bus":
            {
                var bus = new MessageBus();
                Action<IMessageBusEvent> handler = _ => heard();
                return (bag => bag.Subscribe<Ping>(bus, handler), () => bus.Subscribe<Ping>(handler), () => bus.Notify(new Ping()));
            }
            case "global bus":
            {
                var bus = new MessageBusController(new MessageBus());
                Action<IMessageBusEvent> handler = _ => heard();
                return (bag => bag.SubscribeToGlobalBus<Ping>(bus, handler), () => bus.SubscribeToGlobalBus<Ping>(handler), () => bus.Notify(new Ping()));
            }
            case "event pair":
            {
                var source = new Source();
                // Removing a handler from a C# event takes out one matching entry, so when heard
                // was added twice, one removal leaves the other in place.
                return (bag => bag.On(() => source.Changed += heard, () => source.Changed -= heard), () => source.Changed += heard, source.Raise);
            }
            default:
            {
                var source = new Source();
                return (bag => bag.On(source, heard, static (s, h) => s.Changed += h, static (s, h) => s.Changed -= h), () => source.Changed += heard, source.Raise);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_clear_removes_each_handler_it_holds_exactly_once_and_the_bag_subscribes_again_after_it(string kind)
    {
        var heard = 0;
        var (through, directly, raise) = Build(kind, () => heard++);
        var bag = new Subscriptions();

        // the same handler also subscribed by someone else: a clear takes only the bag's own
        directly();
        through(bag);
        raise();
        // One call comes from the direct subscription and one from the bag. After the clear a
        // raise adds only the direct one: 2 + 1 = 3.
        Assert.Equal(2, heard);

        bag.Clear();
        Assert.Equal(0, bag.Count);
        raise();
        Assert.Equal(3, heard);

        // The bag is already empty. If this clear removed the handler once more, it would take the
        // direct subscription and the count would stay at 3 instead of reaching 4.
        bag.Clear();
        raise();
        Assert.Equal(4, heard);

        // A cleared bag can be used again: both subscriptions count, 4 + 2 = 6, and after the last
        // clear the direct one alone gives 7.
        through(bag);
        raise();
        Assert.Equal(6, heard);
        bag.Clear();
        raise();
        Assert.Equal(7, heard);
    }

    [Fact]
    public void The_last_subscription_goes_first_and_a_clear_from_inside_a_removal_runs_none_twice()
    {
        var log = new List<string>();
        var bag = new Subscriptions();
        bag.On(() => log.Add("+a"), () => log.Add("-a"));
        // This removal clears the bag while the outer clear is still running. By then c is gone
        // and a is still held; b must no longer be, or the nested clear would run its removal
        // again. "-b" is logged before the nested call, so "-a" comes after it whichever of the
        // two clears removes a.
        bag.On(() => log.Add("+b"), () =>
        {
            log.Add("-b");
            bag.Clear();
        });
        bag.On(() => log.Add("+c"), () => log.Add("-c"));

        bag.Clear();
        bag.Clear();

        Assert.Equal(["+a", "+b", "+c", "-c", "-b", "-a"], log);
    }

    [Fact]
    public void An_absent_widget_is_skipped_and_holds_nothing()
    {
        var bag = new Subscriptions();
        // The cast picks the overload, since a bare null does not say which kind of event is
        // meant.
        bag.Listen((UiEvent?)null, () => { });
        bag.Listen((UiEvent<bool>?)null, _ => { });
        Assert.Equal(0, bag.Count);
    }

    [Fact]
    public void Subscribing_a_kept_handler_again_after_a_clear_allocates_nothing()
    {
        var source = new Source();
        Action handler = () => { };
        var bag = new Subscriptions();
        void Cycle()
        {
            // The static lambdas capture nothing and get the source and handler as arguments, so
            // no closure is made per cycle. The event has no other handler, so adding stores the
            // delegate itself and removing goes back to null, without building a combined list.
            bag.On(source, handler, static (s, h) => s.Changed += h, static (s, h) => s.Changed -= h);
            bag.Clear();
        }

        // One cycle runs before the measurement to take the one-off costs, such as creating the
        // delegates of the static lambdas.
        Cycle();
        // The counter belongs to the current thread, so tests running on other threads do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            Cycle();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
