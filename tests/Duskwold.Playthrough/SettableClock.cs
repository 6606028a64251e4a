namespace Duskwold.Playthrough;

/// <summary>
/// The wall clock plus a lead a test moves: the device and its embedded server read it, so hours away pass in a
/// moment for both. It runs backwards only when a test sets it back between two runs, as a player may set the
/// device's clock (the server inside the program reads the same clock).
/// </summary>
public sealed class SettableClock : TimeProvider
{
    private long _leadTicks;

    /// <summary>The instant the clock stands at while held (UTC ticks), 0 while it runs.</summary>
    private long _heldTicks;

    public SettableClock()
    {
        var now = System.GetUtcNow();
        _leadTicks = (MidweekNoonFrom(now) - now).Ticks;
    }

    public TimeSpan Lead => TimeSpan.FromTicks(Interlocked.Read(ref _leadTicks));

    public override DateTimeOffset GetUtcNow() =>
        Interlocked.Read(ref _heldTicks) is var held and not 0 ? new DateTimeOffset(held, TimeSpan.Zero) : System.GetUtcNow() + Lead;

    /// <summary>
    /// Stops the clock where it stands until the answer is disposed, for the device and the server alike: what a save
    /// held then loads back with no time gone, however long the machine takes over the quit and the start between
    /// them. Released, the clock reads the wall clock plus its lead again, so the time held passes at once (a step
    /// forward, never back).
    /// </summary>
    public IDisposable Hold()
    {
        if (Interlocked.CompareExchange(ref _heldTicks, GetUtcNow().UtcTicks, 0) != 0)
            throw new InvalidOperationException("the clock is held already");
        return new Held(this);
    }

    private sealed class Held(SettableClock clock) : IDisposable
    {
        public void Dispose() => Interlocked.Exchange(ref clock._heldTicks, 0);
    }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    /// <summary>
    /// A play starts on the next Wednesday at noon (UTC, the device's zone here), whatever the hour and the day the
    /// run began: the day's refresh hour in the morning (the tithe, the daily limits) falls inside a test only where
    /// the test moves the clock past it, and the week's event is running (it starts on Monday and only counts down
    /// on Sunday). This is that noon for a run begun at <paramref name="now"/> (<paramref name="now"/> itself when it
    /// is one).
    /// </summary>
    public static DateTimeOffset MidweekNoonFrom(DateTimeOffset now)
    {
        var noon = new DateTimeOffset(now.UtcDateTime.Date.AddHours(12), TimeSpan.Zero)
            .AddDays(((int)DayOfWeek.Wednesday - (int)now.UtcDateTime.DayOfWeek + 7) % 7);
        return noon >= now ? noon : noon.AddDays(7);
    }

    public void Advance(TimeSpan span)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(span, TimeSpan.Zero);
        Interlocked.Add(ref _leadTicks, span.Ticks);
    }

    /// <summary>Moves the running clock, forward or back, so that it reads <paramref name="instant"/> now: a game
    /// whose save was made at a fixed time comes back to it after the same time away, whatever day the test runs.</summary>
    public void SetTo(DateTimeOffset instant) => Interlocked.Add(ref _leadTicks, (instant - GetUtcNow()).Ticks);

    /// <summary>Sets the clock back by <paramref name="span"/>, as a player changing the device's time would.</summary>
    public void SetBack(TimeSpan span)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(span, TimeSpan.Zero);
        Interlocked.Add(ref _leadTicks, -span.Ticks);
    }
}
