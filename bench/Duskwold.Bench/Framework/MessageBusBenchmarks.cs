/*
 * Setup subscribes counting handlers to one controller, and the benchmark publishes a single event
 * through it, returning the running count.
 */
using BenchmarkDotNet.Attributes;
using Duskwold.Framework.Bus;

namespace Duskwold.Bench.Framework;

/// <summary>One event published through the bus controller to 100 subscribers of its type.</summary>
[MemoryDiagnoser]
public class MessageBusBenchmarks
{
    private sealed record Tick(int Frame) : IMessageBusEvent;

    private MessageBusController _bus = null!;
    private int _heard;

    [GlobalSetup]
    public void Setup()
    {
        _bus = new MessageBusController(new MessageBus());
        // Each pass subscribes once through either method, so 50 passes make 100 handlers.
        for (var i = 0; i < 50; i++)
        {
            _bus.SubscribeToGlobalBus<Tick>(_ => _heard++);
            _bus.Subscribe<Tick>(_ => _heard++);
        }
    }

    [Benchmark]
    public int PublishToHundredSubscribers()
    {
        _bus.Notify(new Tick(1));
        // The count is not reset, so it grows from call to call.
        return _heard;
    }
}
