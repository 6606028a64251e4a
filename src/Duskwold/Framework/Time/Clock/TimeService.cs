/*
 * Runs the game clock from one running total of game seconds. InjectDependencies sets the rate and
 * the collaborators; after that each Tick adds scaled time, splits the total into day, hour and
 * minute, and compares them with the previous values. On a change it first switches the scheduled
 * objects, then calls the listener, and it publishes the day fraction on each tick. SetGameTime
 * only rewrites the total, so the visible time follows at the next Tick.
 */
using System.Globalization;

namespace Duskwold.Framework.Time.Clock;

/// <summary>
/// Turns real seconds into game minutes, hours and days at a configurable rate, tells a listener when they pass,
/// switches scheduled objects by their windows and formats game times in the 24-hour or AM/PM form by country.
/// Times are unified: hour × 100 + minute.
/// </summary>
public sealed class TimeService : ITimeService
{
    public const int UNIFIED_MINUTE = 1;
    public const int UNIFIED_HOUR = 100;
    public const int UNIFIED_DAY = 2400;
    public const int SECONDS_IN_DAY = 86400;
    public const int SECONDS_IN_HOUR = 3600;
    public const int SECONDS_IN_MINUTE = 60;
    public const int MINUTES_IN_HOUR = 60;

    /// <summary>The renderer's global value of the day fraction.</summary>
    public const string CyclePositionName = "_CyclePosition";

    private readonly List<ITimeScheduled> timeScheduledElements = new();
    private Settings settings = new();
    private IServerTimeService? serverTime;
    private ITimeEventsListener? listener;
    private Func<string?> countryCode = () => null;
    /// <summary>
    /// Game seconds per real second; 240 matches the default of 15 real seconds per game hour.
    /// </summary>
    private float realTimeToGameTimeFactor = 240f;
    private int previousDay;
    private int previousHour;
    private int previousMinutes;
    /// <summary>
    /// Despite its name, this total runs on across days; the day number is derived from it.
    /// </summary>
    private float daySecondsElapsed;

    public sealed class Settings
    {
        public int realSecondsForGameHour = 15;
        public int sunriseUnifiedTime = 600;
        public int midnightUnifiedTime = 0;
        /// <summary>
        /// Codes listed here get AM/PM; with the empty default, each country gets the 24-hour form.
        /// </summary>
        public string[] countryCodesWithAMPMFormat = [];

        /// <summary>
        /// Ordinal comparison, so a code in another case does not match the list.
        /// </summary>
        public bool Is24HoursFormatCountry(string countryCode) => !countryCodesWithAMPMFormat.Contains(countryCode, StringComparer.Ordinal);
    }

    /// <summary>Where the day fraction goes each tick (the renderer's "_CyclePosition").</summary>
    public Action<string, float> PublishGlobal { get; set; } = (_, _) => { };

    /// <summary>
    /// The three flags describe the last Tick only and are recomputed by the next one.
    /// </summary>
    public bool HasGameMinuteElapsed { get; private set; }

    public bool HasGameHourElapsed { get; private set; }

    public bool HasGameDayElapsed { get; private set; }

    public int Day { get; private set; }

    public int Hour { get; private set; }

    public int Minutes { get; private set; }

    /// <summary>
    /// Returns 0 until a server time service has been injected.
    /// </summary>
    public int RealTime => serverTime?.ServerTimeStamp ?? 0;

    /// <summary>
    /// At 13:45 this is 45 + 13 × 100 = 1345; the day number is not included.
    /// </summary>
    public int GameTime => (Minutes + Hour * UNIFIED_HOUR) % UNIFIED_DAY;

    /// <param name="geoIpCountryCode">The country code of the geo-IP lookup's result, or null while it holds none.</param>
    public void InjectDependencies(Settings clockSettings, IServerTimeService server, ITimeEventsListener eventsListener, Func<string?> geoIpCountryCode)
    {
        settings = clockSettings;
        serverTime = server;
        listener = eventsListener;
        countryCode = geoIpCountryCode;
        // A shorter game hour means a faster clock: 15 gives 3600 / 15 = 240. The setting must be
        // greater than zero for time to run forward.
        realTimeToGameTimeFactor = 3600f / settings.realSecondsForGameHour;
    }

    public void Tick(float deltaTime)
    {
        // The old values must be saved before the split overwrites them, or no change could be
        // seen.
        previousMinutes = Minutes;
        previousDay = Day;
        previousHour = Hour;
        daySecondsElapsed += realTimeToGameTimeFactor * deltaTime;
        (Day, Hour, Minutes) = SplitGameSeconds(daySecondsElapsed);
        // Compares for difference and does not count steps, so a tick that crosses three hours
        // makes one hour call.
        HasGameDayElapsed = Day != previousDay;
        HasGameHourElapsed = Hour != previousHour;
        HasGameMinuteElapsed = Minutes != previousMinutes;
        if (HasGameDayElapsed || HasGameHourElapsed || HasGameMinuteElapsed)
        {
            // Runs before the listener calls, so the listener finds the scheduled objects already
            // switched to the new time.
            CheckScheduled();
        }

        if (HasGameDayElapsed)
        {
            listener?.OnGameDayElapsed(GameTime);
        }

        if (HasGameHourElapsed)
        {
            listener?.OnGameHourElapsed(GameTime);
        }

        if (HasGameMinuteElapsed)
        {
            listener?.OnGameMinuteElapsed(GameTime);
        }

        // Takes the part of the total within the current day, so 21600 seconds (06:00) gives 0.25
        // and midnight returns to 0.
        PublishGlobal(CyclePositionName, Math.Clamp(MathF.Floor(daySecondsElapsed % SECONDS_IN_DAY) / SECONDS_IN_DAY, 0f, 1f));
    }

    /// <summary>
    /// Replaces the whole total, so the day count starts again: 1345 stores 13 × 3600 + 45 × 60 =
    /// 49500. Day, Hour, Minutes and the events follow at the next Tick.
    /// </summary>
    public void SetGameTime(int unifiedTime)
    {
        var (hour, minute) = ConvertFromUnifiedTime(unifiedTime);
        daySecondsElapsed = hour * SECONDS_IN_HOUR + minute * SECONDS_IN_MINUTE;
    }

    /// <summary>
    /// Converts game minutes back to real seconds so that Tick's scaling cancels out: at factor
    /// 240, 30 minutes become 7.5 seconds. It is one large tick, so schedule windows that lie
    /// wholly inside the jump are not seen.
    /// </summary>
    public void AdvanceGameTime(int gameMinutes) => Tick(gameMinutes * 60f / realTimeToGameTimeFactor);

    /// <summary>
    /// Ignores an object already registered, so it is not called twice. No switch happens here; the
    /// first check comes with the next change of time.
    /// </summary>
    public void Register(ITimeScheduled timeScheduled)
    {
        if (!timeScheduledElements.Contains(timeScheduled))
        {
            timeScheduledElements.Add(timeScheduled);
        }
    }

    public string ToReadableGameTime(int gameTime)
    {
        var (hour, minute) = ConvertFromUnifiedTime(gameTime);
        // The country code is asked for on each call, so a lookup result that arrives later takes
        // effect; null is passed on as an empty string.
        return settings.Is24HoursFormatCountry(countryCode() ?? string.Empty) ? ToReadable24HoursFormat(hour, minute) : HourToAMPM(hour, minute);
    }

    /// <summary>
    /// Splits 1345 into 13 and 45. The range is not checked, so 1275 gives 12 and 75.
    /// </summary>
    public static (int Hour, int Minute) ConvertFromUnifiedTime(int value)
    {
        var hour = (int)MathF.Floor(value / (float)UNIFIED_HOUR);
        return (hour, value - hour * UNIFIED_HOUR);
    }

    public static string ToReadable24HoursFormat(int hour, int minutes) =>
        hour.ToString("00", CultureInfo.InvariantCulture) + ":" + minutes.ToString("00", CultureInfo.InvariantCulture);

    public static string HourToAMPM(int hour, int minutes)
    {
        // Midnight and noon both show as 12, and hours from 13 on lose 12: 15 becomes "03".
        var shown = hour == 0 ? 12 : hour > 12 ? hour - 12 : hour;
        var text = shown.ToString("00", CultureInfo.InvariantCulture);
        // A minute of -1 asks for the hour alone: (15, -1) gives "03 PM", (15, 5) gives "03:05
        // PM".
        if (minutes != -1)
        {
            text += ":" + minutes.ToString("00", CultureInfo.InvariantCulture);
        }

        return text + (hour > 11 ? " PM" : " AM");
    }

    /// <summary>
    /// Peels off whole days, then hours, then minutes and drops leftover seconds: 93784 gives day 1
    /// with 7384 left, then hour 2 with 184 left, then minute 3.
    /// </summary>
    private static (int Days, int Hours, int Minutes) SplitGameSeconds(float gameSeconds)
    {
        var days = (int)MathF.Floor(gameSeconds / SECONDS_IN_DAY);
        var rest = gameSeconds - days * SECONDS_IN_DAY;
        var hours = (int)MathF.Floor(rest / SECONDS_IN_HOUR);
        var minutes = (int)MathF.Floor((rest - hours * SECONDS_IN_HOUR) / SECONDS_IN_MINUTE);
        return (days, hours, minutes);
    }

    private void CheckScheduled()
    {
        var now = GameTime;
        // Goes backwards so that RemoveAt shifts only entries already visited.
        for (var i = timeScheduledElements.Count - 1; i >= 0; i--)
        {
            var element = timeScheduledElements[i];
            if (element == null || !element.IsAlive)
            {
                timeScheduledElements.RemoveAt(i);
                continue;
            }

            // One matching window is enough; an object without a schedule counts as outside.
            var inside = element.Schedule?.Any(window => window.Contains(now)) ?? false;
            // The object keeps its own IsOnSchedule, and calls are made only when it disagrees
            // with the windows. If minutes pass one by one, a window from 600 to 1800 starts at
            // 601 and finishes at 1800. The callback has to update that state, or it is called
            // again at the next change.
            if (inside && !element.IsOnSchedule)
            {
                element.OnTimeScheduleStart(now);
            }
            else if (!inside && element.IsOnSchedule)
            {
                element.OnTimeScheduleFinish(now);
            }
        }
    }
}
