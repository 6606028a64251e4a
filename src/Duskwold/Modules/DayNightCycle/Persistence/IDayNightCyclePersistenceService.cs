namespace Duskwold.Modules.DayNightCycle.Persistence;

/// <summary>How the save document reads and restores the day and night cycle.</summary>
public interface IDayNightCyclePersistenceService
{
    DayNightCycleSaveModel Save();

    void Load(DayNightCycleSaveModel? saveModel);
}
