namespace Duskwold.Platform.Notifications;

/// <summary>
/// One reminder a generator made. Its delivery never falls in the night: a time from 23:00 to before 08:00 moves to
/// 08:00 with its minutes and seconds kept (02:30 becomes 08:30, 23:10 becomes 08:10 of the next day).
/// </summary>
public sealed class PendingNotification
{
    public const int NightEndsHour = 8;
    public const int NightStartsHour = 23;

    public PendingNotification(string title, string subTitle, string trackingType, DateTime date)
    {
        (this.title, this.subTitle, this.trackingType) = (title, subTitle, trackingType);
        this.date = OutOfTheNight(date);
    }

    public PendingNotification(string title, string subTitle, string trackingType, DateTime localNow, double secondsFromNow)
        : this(title, subTitle, trackingType, localNow.AddSeconds(secondsFromNow))
    {
    }

    public string title { get; }
    public string subTitle { get; }
    public string trackingType { get; }
    public DateTime date { get; }
    public int dictionaryId { get; init; } = -1;
    public bool isInDictionary { get; init; }

    public static DateTime OutOfTheNight(DateTime date) => date.Hour switch
    {
        < NightEndsHour => date.AddHours(NightEndsHour - date.Hour),
        NightStartsHour => date.AddHours(24 - NightStartsHour + NightEndsHour),
        _ => date,
    };
}
