using System.Globalization;
using Duskwold.GameServer.Storage;

namespace Duskwold.GameServer.Platform;

/// <summary>
/// An opt-in report for load runs (the standalone server's <see cref="Flag"/>): every line read on standard input is
/// answered with one line of what this process has allocated, its collections by generation and their total
/// pause, so a load generator in another process can tell the server's own allocations a call.
/// </summary>
public static class RuntimeCounters
{
    public const string Flag = "--runtime-counters";

    /// <summary>How an answer begins, so it can be told from the process's other output.</summary>
    public const string Prefix = "runtime-counters";

    /// <summary>Answers each line of <paramref name="input"/> on <paramref name="output"/> until the input ends.</summary>
    public static void Answer(TextReader input, TextWriter output)
    {
        while (input.ReadLine() is not null)
        {
            output.WriteLine(Line());
            output.Flush();
        }
    }

    /// <summary>
    /// The counters as they stand: "runtime-counters allocated=B gen0=N gen1=N gen2=N pause_us=U", then the last
    /// young collection's promoted bytes and pause ("promoted=B last_pause_us=U"), which tell a pause that copies
    /// survivors from one that waits for threads to stop; then the store writer's totals ("writer_us=U written=N
    /// batches=N", see <see cref="CallWriter.Totals"/>); then the calls' stages since the last line (<see cref="CallTimings.Drain"/>).
    /// </summary>
    public static string Line()
    {
        var young = GC.GetGCMemoryInfo(GCKind.Ephemeral);
        var (busy, written, batches) = CallWriter.Totals;
        var pause = young.PauseDurations.Length > 0 ? young.PauseDurations[0] : TimeSpan.Zero;
        return string.Create(CultureInfo.InvariantCulture,
            $"{Prefix} allocated={GC.GetTotalAllocatedBytes()} gen0={GC.CollectionCount(0)} gen1={GC.CollectionCount(1)} gen2={GC.CollectionCount(2)} pause_us={(long)GC.GetTotalPauseDuration().TotalMicroseconds} promoted={young.PromotedBytes} last_pause_us={(long)pause.TotalMicroseconds} writer_us={busy * 1_000_000 / System.Diagnostics.Stopwatch.Frequency} written={written} batches={batches} {CallTimings.Drain()}");
    }
}
