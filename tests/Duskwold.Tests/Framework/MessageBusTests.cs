/*
 * Pins down how the message bus delivers events: by exact type, in subscription order, from a
 * snapshot, and past a handler that throws. The tests subscribe handlers that write to a list,
 * notify, and compare the list, so order and repetition are checked together. Contains and Count
 * show whether a type still has an entry after its handlers are gone. A controller that joins a
 * global and a local bus, and a disposed bus, are covered at the end.
 */
using Duskwold.Framework.Bus;

namespace Duskwold.Tests.Framework;

public sealed class MessageBusTests
{
    private sealed record Ping(int N) : IMessageBusEvent;

    /// <summary>
    /// Shares only the marker interface with Ping, so it can be sent either under its own type or
    /// under the interface.
    /// </summary>
    private sealed record DerivedPing(int N) : IMessageBusEvent;

    private sealed class Recorder
    {
        public readonly List<string> Calls = new();

        /// <summary>
        /// Handlers receive the marker interface whatever type they subscribed to, hence the cast;
        /// it would throw if the bus delivered another event type here.
        /// </summary>
        public void A(IMessageBusEvent e) => Calls.Add("A" + ((Ping)e).N);

        public void B(IMessageBusEvent e) => Calls.Add("B" + ((Ping)e).N);
    }

    [Fact]
    public void Notify_without_subscribers_creates_no_entry()
    {
        var bus = new MessageBus();
        bus.Notify(new Ping(1));
        Assert.False(bus.Contains<Ping>());
        Assert.Equal(0, bus.Count());
    }

    [Fact]
    public void Delivery_is_keyed_by_the_exact_type_argument()
    {
        var bus = new MessageBus();
        var heard = new List<string>();
        bus.Subscribe<IMessageBusEvent>(_ => heard.Add("marker"));
        bus.Subscribe<DerivedPing>(_ => heard.Add("derived"));
        bus.Notify(new DerivedPing(1));
        // The explicit type argument picks the marker's subscribers although the object is a
        // DerivedPing; the call above infers DerivedPing, so each handler hears exactly one event.
        bus.Notify<IMessageBusEvent>(new DerivedPing(2));
        Assert.Equal(["derived", "marker"], heard);
    }

    [Fact]
    public void Same_handler_twice_runs_twice_and_one_unsubscribe_leaves_one()
    {
        var bus = new MessageBus();
        var recorder = new Recorder();
        bus.Subscribe<Ping>(recorder.A);
        bus.Subscribe<Ping>(recorder.A);
        bus.Notify(new Ping(1));
        // Delegates made from the same method and target compare equal, so naming recorder.A again
        // is enough to find one of the two subscriptions.
        bus.UnSubscribe<Ping>(recorder.A);
        bus.Notify(new Ping(2));
        bus.UnSubscribe<Ping>(recorder.A);
        Assert.Equal(["A1", "A1", "A2"], recorder.Calls);
        Assert.False(bus.Contains<Ping>());
        Assert.Equal(0, bus.Count());
    }

    [Fact]
    public void Delivery_works_on_a_snapshot()
    {
        var bus = new MessageBus();
        var recorder = new Recorder();
        // Declared before the lambda is assigned, so that the handler can refer to itself when it
        // unsubscribes.
        Action<IMessageBusEvent>? self = null;
        self = e =>
        {
            recorder.Calls.Add("self" + ((Ping)e).N);
            bus.UnSubscribe<Ping>(self!);
            bus.UnSubscribe<Ping>(recorder.B);
            bus.Subscribe<Ping>(recorder.A);
        };
        bus.Subscribe<Ping>(self);
        bus.Subscribe<Ping>(recorder.B);
        bus.Notify(new Ping(1));
        bus.Notify(new Ping(2));
        // B was unsubscribed mid-delivery but still ran from the snapshot; A joined from the next event on.
        Assert.Equal(["self1", "B1", "A2"], recorder.Calls);
    }

    [Fact]
    public void A_throwing_handler_is_logged_once_and_dropped_while_the_others_run()
    {
        using var log = new LogCapture();
        var bus = new MessageBus();
        var recorder = new Recorder();
        var throws = 0;
        bus.Subscribe<Ping>(_ =>
        {
            throws++;
            throw new InvalidOperationException("boom");
        });
        bus.Subscribe<Ping>(recorder.B);
        // The first event makes the handler throw and lose its subscription; the second reaches
        // recorder.B alone, which is why throws stays at 1 and one error is logged.
        bus.Notify(new Ping(1));
        bus.Notify(new Ping(2));
        Assert.Equal(1, throws);
        Assert.Equal(["B1", "B2"], recorder.Calls);
        var error = Assert.Single(log.Errors);
        Assert.Contains("Ping", error);
        Assert.Contains("boom", error);
    }

    [Fact]
    public void Controller_reaches_global_before_local_and_the_plain_bus_reaches_local_only()
    {
        var local = new MessageBus();
        var controller = new MessageBusController(local);
        var heard = new List<string>();
        controller.Subscribe<Ping>(_ => heard.Add("local"));
        controller.SubscribeToGlobalBus<Ping>(_ => heard.Add("global"));
        // One notification through the controller gives "global" then "local"; the direct one on
        // the local bus adds only the last "local".
        controller.Notify(new Ping(1));
        local.Notify(new Ping(2));
        Assert.Equal(["global", "local", "local"], heard);
    }

    [Fact]
    public void A_disposed_bus_ignores_everything()
    {
        var bus = new MessageBus();
        var recorder = new Recorder();
        bus.Subscribe<Ping>(recorder.A);
        bus.Dispose();
        bus.UnSubscribe<Ping>(recorder.A);
        bus.Subscribe<Ping>(recorder.B);
        bus.Notify(new Ping(1));
        Assert.Empty(recorder.Calls);
        Assert.False(bus.Contains<Ping>());
        Assert.Equal(0, bus.Count());
    }
}
