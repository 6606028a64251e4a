/*
 * Receives the unified time from TimeService.Tick, with the day call before hour and minute.
 */
namespace Duskwold.Framework.Time.Clock;

public interface ITimeEventsListener
{
    void OnGameMinuteElapsed(int unifiedTime);

    void OnGameHourElapsed(int unifiedTime);

    void OnGameDayElapsed(int unifiedTime);
}
