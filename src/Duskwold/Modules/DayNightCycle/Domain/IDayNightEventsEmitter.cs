/*
 * Receives the clock's word, from its tick, that day or night begins.
 */
namespace Duskwold.Modules.DayNightCycle.Domain;

public interface IDayNightEventsEmitter
{
    void OnDayStarted();

    void OnNightStarted();
}
