namespace Duskwold.Modules.DayNightCycle.Persistence;

/// <summary>The save document's part for the day and night cycle; its members belong to that module.</summary>
public class DayNightCycleSaveModel
{
}
