namespace Duskwold.Modules.Buildings.Domain;

/// <summary>The city's counters the buildings keep up to date (answered by the game's statistics).</summary>
public interface IBuildingsStatistics
{
    /// <summary>Sets a city-scope int statistic.</summary>
    void SetCityInt(string id, int value);
}
