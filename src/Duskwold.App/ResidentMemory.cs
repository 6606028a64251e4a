using System.Runtime.InteropServices;

namespace Duskwold.App;

/// <summary>
/// Holds the program's resident memory to what it uses while it runs for hours with little happening. Two things
/// grew at rest, in steps of megabytes, while the managed heap's committed size stood still:
/// - the young generation: at rest only the background threads allocate (the thread pool's, the embedded server's,
///   the timers', a few kilobytes a second), and the collector, whose four heaps are given a large young budget for
///   the start's sake, collected nothing for hours, so each allocation went to memory not touched before;
/// - the C library's arenas: glibc gives each new thread an arena of its own (up to eight per core) and keeps what is
///   freed into an arena for that arena's later allocations, so a few dozen threads each kept what they once held.
/// Once a minute, on the thread pool, the young generation is collected (what it holds at rest is a minute of the
/// background threads' allocations; in play the game's own allocations bring collections sooner anyway) and the
/// arenas' free whole pages are given back to the system. Holding the arenas to a few cannot be
/// asked from inside the program: the C library fixes their number once the runtime's own threads have made theirs,
/// before <see cref="Program.Main"/>.
/// </summary>
public static class ResidentMemory
{
    /// <summary>How often the young generation is collected and the free pages given back.</summary>
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(1);

    /// <summary>Holds the memory every <see cref="Interval"/> until disposed (the first time an interval after the
    /// call, so the start pays nothing).</summary>
    public static IDisposable HoldWhileRunning() => new Timer(_ => Hold(), null, Interval, Interval);

    private static bool _trimRefused;

    private static void Hold()
    {
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        if (!_trimRefused)
            _trimRefused = !TrimNativeHeap();
    }

    /// <summary>Gives the free whole pages of every arena of the C library back to the system; false where that
    /// cannot be asked (a system other than Linux, a C library other than glibc's).</summary>
    public static bool TrimNativeHeap()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            MallocTrim(0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
