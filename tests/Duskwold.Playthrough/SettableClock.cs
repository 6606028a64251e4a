namespace Duskwold.Playthrough;

/// <summary>
/// The wall clock plus a lead a test moves forward: the device and its embedded server read it, so hours away pass
/// in a moment for both. It never runs backwards, as a server clock must not.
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
}
