using Duskwold.Modules.DayNightCycle.Persistence;

namespace Duskwold.Modules.DayNightCycle.Domain;

/// <summary>The game clock: 24 game hours a day (day from hour 7 to 20), the light's colour and the elements by hour.</summary>
public interface IDayNightCycleService
{
    bool IsEnabledPref { get; set; }

    /// <summary>The time of day, 0 to 1 (0.5 noon); the forced hour / 24 while one is forced.</summary>
    float Progress { get; }

    int Hour { get; }

    bool IsDayTime { get; }

    bool IsNightTime { get; }

    void SetForcedHour(int hour);

    void ClearForcedHour();

    void Register(IDayNightElement element);

    void Deregister(IDayNightElement element);

    void Tick(float deltaTime);

    void Pause();

    void Resume();

    void ForceUpdateDayNightElements();

    DayNightCycleSaveModel GeneratePersistentModel();

    void LoadPersistentModel(DayNightCycleSaveModel? saveModel);
}
