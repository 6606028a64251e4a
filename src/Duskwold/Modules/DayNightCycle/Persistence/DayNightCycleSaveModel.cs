namespace Duskwold.Modules.DayNightCycle.Persistence;

/// <summary>The save document's part for the day and night cycle: the time of day (0.5 is noon).</summary>
public class DayNightCycleSaveModel
{
    public float dayTimeProgress = 0.5f;
}
