using System.Diagnostics;
using System.Globalization;

namespace Duskwold.GameServer.Platform;

/// <summary>
/// Where a call's time went inside the server, for load runs (on with <see cref="RuntimeCounters.Flag"/>): reading
/// and checking it, waiting for the store's writer, its batch up to the commit, making the reply and sending it, and
/// whether a young collection or a checkpoint ran meanwhile. <see cref="Drain"/> tells, for the calls since it was
/// last asked, the handler's p50 and p99 and how the slowest hundredth of them spent their time, beside how often a
/// collection or a checkpoint met any call, so a slow stage and a pause can be told apart.
/// </summary>
public static class CallTimings
{
    /// <summary>The most calls kept between two drains; later ones are not counted.</summary>
    private const int Capacity = 1 << 19;

    // One call: its whole time, then each stage's, then whether a collection and a checkpoint met it.
    private const int Total = 0, Read = 1, Queued = 2, Written = 3, Replied = 4, Sent = 5, Collected = 6, Checkpointed = 7, Width = 8;

    private static readonly Lock Gate = new();

    // The calls being kept and a second store of the same size, swapped by each drain so that neither a drain's
    // reading nor an allocation of its own falls into the calls being timed.
    private static long[]? _calls;
    private static long[] _drained = [];
    private static long[] _totals = [];
    private static int _count;
    private static long _checkpointsStarted;
    private static long _checkpointsEnded;

    public static bool Enabled => _calls is not null;

    public static void Enable()
    {
        lock (Gate)
        {
            if (_calls is not null)
                return;
            _drained = new long[Capacity * Width];
            _totals = new long[Capacity];
            _calls = new long[Capacity * Width];
        }
    }

    /// <summary>Where a call begins: its time, and the collections and checkpoints finished by then.</summary>
    public static CallStart Start() =>
        Enabled ? new CallStart(Stopwatch.GetTimestamp(), GC.CollectionCount(0), Interlocked.Read(ref _checkpointsEnded)) : default;

    public static void CheckpointStarting() => Interlocked.Increment(ref _checkpointsStarted);

    public static void CheckpointEnded() => Interlocked.Increment(ref _checkpointsEnded);

    /// <summary>Records a call that went through the writer, from its start to its reply sent.</summary>
    public static void Record(CallStart start, WriterStages writer, long replied, long sent)
    {
        if (!Enabled || start.Timestamp == 0 || writer.Checked == 0)
            return;
        var collected = GC.CollectionCount(0) != start.Collections;
        var checkpointed = Interlocked.Read(ref _checkpointsStarted) > start.CheckpointsEnded;
        lock (Gate)
        {
            var calls = _calls!;
            if (_count == Capacity)
                return;
            var at = _count++ * Width;
            calls[at + Total] = sent - start.Timestamp;
            calls[at + Read] = writer.Checked - start.Timestamp;
            calls[at + Queued] = writer.Applied - writer.Checked;
            calls[at + Written] = writer.Committed - writer.Applied;
            calls[at + Replied] = replied - writer.Committed;
            calls[at + Sent] = sent - replied;
            calls[at + Collected] = collected ? 1 : 0;
            calls[at + Checkpointed] = checkpointed ? 1 : 0;
        }
    }

    /// <summary>
    /// "handler_n=N handler_p50_us=U handler_p99_us=U", then for the calls at or above that p99 the mean of each
    /// stage ("slow_read_us", "slow_queue_us", "slow_write_us", "slow_reply_us", "slow_send_us") and the thousandths
    /// of them a collection or a checkpoint met ("slow_gc_pm", "slow_ckpt_pm"), beside the same for every call
    /// ("all_gc_pm", "all_ckpt_pm"); then forgets those calls. Drains one at a time (the one runtime counters thread).
    /// </summary>
    public static string Drain()
    {
        long[] calls;
        int count;
        lock (Gate)
        {
            count = _count;
            calls = _calls ?? [];
            if (_calls is not null)
                (_calls, _drained) = (_drained, _calls);
            _count = 0;
        }
        var totals = _totals.AsSpan(0, count);
        for (var i = 0; i < count; i++)
            totals[i] = calls[i * Width + Total];
        totals.Sort();
        var p50 = count == 0 ? 0 : totals[count / 2];
        var p99 = count == 0 ? 0 : totals[Math.Min(count - 1, count * 99 / 100)];
        Span<long> slow = stackalloc long[Width];
        Span<long> all = stackalloc long[Width];
        var slowCount = 0;
        for (var i = 0; i < count; i++)
        {
            var call = calls.AsSpan(i * Width, Width);
            for (var k = 0; k < Width; k++)
                all[k] += call[k];
            if (call[Total] < p99)
                continue;
            slowCount++;
            for (var k = 0; k < Width; k++)
                slow[k] += call[k];
        }
        long Mean(ReadOnlySpan<long> sums, int stage, int n) => n == 0 ? 0 : Micros(sums[stage] / n);
        long PerMille(ReadOnlySpan<long> sums, int flag, int n) => n == 0 ? 0 : sums[flag] * 1000 / n;
        return string.Create(CultureInfo.InvariantCulture,
            $"handler_n={count} handler_p50_us={Micros(p50)} handler_p99_us={Micros(p99)} slow_read_us={Mean(slow, Read, slowCount)} slow_queue_us={Mean(slow, Queued, slowCount)} slow_write_us={Mean(slow, Written, slowCount)} slow_reply_us={Mean(slow, Replied, slowCount)} slow_send_us={Mean(slow, Sent, slowCount)} slow_gc_pm={PerMille(slow, Collected, slowCount)} slow_ckpt_pm={PerMille(slow, Checkpointed, slowCount)} all_gc_pm={PerMille(all, Collected, count)} all_ckpt_pm={PerMille(all, Checkpointed, count)}");
    }

    private static long Micros(long ticks) => ticks * 1_000_000 / Stopwatch.Frequency;

    /// <summary>A call's start: its time stamp (0 when timings are off), the young collections and the checkpoints finished by then.</summary>
    public readonly record struct CallStart(long Timestamp, int Collections, long CheckpointsEnded);

    /// <summary>When the call was read and checked, when its writer began on it, and when its batch had committed.</summary>
    public readonly record struct WriterStages(long Checked, long Applied, long Committed);
}
