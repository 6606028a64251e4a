namespace Duskwold.Framework.Shared.Extensions;

public static class TestUtil
{
    /// <summary>Whole seconds since 1970-01-01 00:00 on the date's own clock, without any time-zone conversion.</summary>
    public static long UnixTimestampFromDateTime(DateTime date) =>
        (long)(DateTime.SpecifyKind(date, DateTimeKind.Unspecified) - DateTime.SpecifyKind(DateTimeExtensions.startDate, DateTimeKind.Unspecified)).TotalSeconds;
}
