using System.Runtime.InteropServices;

namespace Duskwold.Bench.World;

/// <summary>
/// The calling thread's CPU time (Linux's per-thread clock), so a tick's own work can be told apart from the time its
/// thread waited for a core on a busy machine.
/// </summary>
internal static class ThreadCpuClock
{
    private const int ThreadCpuTime = 3;  // CLOCK_THREAD_CPUTIME_ID

    [ThreadStatic] private static long[]? _timespec;

    public static bool IsAvailable => OperatingSystem.IsLinux();

    /// <summary>Nanoseconds of CPU time the calling thread has had; 0 where the clock is not available.</summary>
    public static long Nanoseconds()
    {
        if (!IsAvailable) return 0;
        var timespec = _timespec ??= new long[2];
        return clock_gettime(ThreadCpuTime, timespec) == 0 ? timespec[0] * 1_000_000_000 + timespec[1] : 0;
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, [Out] long[] timespec);
}
