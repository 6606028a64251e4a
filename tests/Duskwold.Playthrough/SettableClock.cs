namespace Duskwold.Playthrough;

/// <summary>
/// The wall clock plus a lead a test moves: the device and its embedded server read it, so hours away pass in a
/// moment for both. It runs backwards only when a test sets it back between two runs, as a player may set the
/// device's clock (the server inside the program reads the same clock).
/// </summary>
public sealed class SettableClock : TimeProvider
{
    private long _leadTicks;

    public TimeSpan Lead => TimeSpan.FromTicks(Interlocked.Read(ref _leadTicks));

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + Lead;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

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
