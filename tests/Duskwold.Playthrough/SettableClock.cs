namespace Duskwold.Playthrough;

/// <summary>
/// The wall clock plus a lead a test moves: the device and its embedded server read it, so hours away pass in a
/// moment for both. It runs backwards only when a test sets it back between two runs, as a player may set the
/// device's clock (the server inside the program reads the same clock).
/// </summary>
public sealed class SettableClock : TimeProvider
{
    private long _leadTicks = ToNextNoon(System.GetUtcNow());

    public TimeSpan Lead => TimeSpan.FromTicks(Interlocked.Read(ref _leadTicks));

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + Lead;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    /// <summary>
    /// A play starts at the next noon (UTC, the device's zone here): the day's refresh hour in the morning (the tithe,
    /// the daily limits) then never falls inside a test by the hour of day it happened to run at, only where the test
    /// moves the clock past it.
    /// </summary>
    private static long ToNextNoon(DateTimeOffset now)
    {
        var noon = new DateTimeOffset(now.UtcDateTime.Date.AddHours(12), TimeSpan.Zero);
        return (noon >= now ? noon - now : noon.AddDays(1) - now).Ticks;
    }

    public void Advance(TimeSpan span)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(span, TimeSpan.Zero);
        Interlocked.Add(ref _leadTicks, span.Ticks);
    }

    /// <summary>Sets the clock back by <paramref name="span"/>, as a player changing the device's time would.</summary>
    public void SetBack(TimeSpan span)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(span, TimeSpan.Zero);
        Interlocked.Add(ref _leadTicks, -span.Ticks);
    }
}
