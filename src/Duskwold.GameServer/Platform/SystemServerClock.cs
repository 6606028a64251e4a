namespace Duskwold.GameServer.Platform;

/// <summary>Wall-clock Unix seconds, held monotonic so a clock stepped back never makes time run backwards for players.</summary>
public sealed class SystemServerClock(TimeProvider time) : IServerClock
{
    private long _last;

    public long Now
    {
        get
        {
            var now = time.GetUtcNow().ToUnixTimeSeconds();
            long last;
            do
            {
                last = Interlocked.Read(ref _last);
                if (now <= last)
                    return last;
            }
            while (Interlocked.CompareExchange(ref _last, now, last) != last);
            return now;
        }
    }
}
