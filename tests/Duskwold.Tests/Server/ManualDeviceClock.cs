namespace Duskwold.Tests.Server;

/// <summary>A device clock and time zone a test sets by hand.</summary>
public sealed class ManualDeviceClock(DateTimeOffset now, TimeZoneInfo? zone = null) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now;

    public override TimeZoneInfo LocalTimeZone { get; } = zone ?? TimeZoneInfo.Utc;

    public void Advance(TimeSpan span) => Now += span;
}
