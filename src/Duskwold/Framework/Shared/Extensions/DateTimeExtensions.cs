namespace Duskwold.Framework.Shared.Extensions;

/// <summary>The game's timestamp form: whole Unix seconds as a 32-bit integer.</summary>
public static class DateTimeExtensions
{
    public static readonly DateTime startDate = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>A local date-time goes to UTC through the device's time zone; fractions of a second are cut toward zero.</summary>
    public static int ToTimestamp(this DateTime dateTime) => ToTimestamp(dateTime, TimeZoneInfo.Local);

    public static int ToTimestamp(this DateTime dateTime, TimeZoneInfo localZone)
    {
        var utc = dateTime.Kind switch
        {
            DateTimeKind.Utc => dateTime,
            DateTimeKind.Local when localZone == TimeZoneInfo.Local => dateTime.ToUniversalTime(),
            _ => TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(dateTime, DateTimeKind.Unspecified), localZone),
        };
        return (int)(utc - startDate).TotalSeconds;
    }

    public static DateTime ToDateTime(this int seconds) => startDate.AddSeconds(seconds);
}
