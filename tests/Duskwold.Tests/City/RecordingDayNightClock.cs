/*
 * Lets a test read back which elements a system has registered, while the time members return
 * constants and the tick, pause and forced-hour calls do nothing, so that no call can move the
 * hour.
 */
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.Modules.DayNightCycle.Persistence;

namespace Duskwold.Tests.City;

/// <summary>A clock stopped at noon that keeps the elements registered with it, in the order they came.</summary>
public sealed class RecordingDayNightClock : IDayNightCycleService
{
    public List<IDayNightElement> Registered { get; } = [];
    public bool IsEnabledPref { get; set; }
    public float Progress => 0.5f;
    public int Hour => 12;
    public bool IsDayTime => true;
    public bool IsNightTime => false;
    public void SetForcedHour(int hour) { }
    public void ClearForcedHour() { }
    public void Register(IDayNightElement element) => Registered.Add(element);
    /// <summary>
    /// List.Remove takes out the first equal entry, so Registered shows current registrations
    /// rather than a history, and an element registered twice stays in once.
    /// </summary>
    public void Deregister(IDayNightElement element) => Registered.Remove(element);
    public void Tick(float deltaTime) { }
    public void Pause() { }
    public void Resume() { }
    public void ForceUpdateDayNightElements() { }
    public DayNightCycleSaveModel GeneratePersistentModel() => new();
    public void LoadPersistentModel(DayNightCycleSaveModel? saveModel) { }
}
