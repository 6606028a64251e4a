/*
 * Passes building counters to the statistics service, with the scope fixed to the city.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Game.Statistics.Domain;

namespace Duskwold.Game.Statistics.Services;

/// <summary>The buildings' counters, kept by the game's statistics.</summary>
public sealed class BuildingsStatistics : IBuildingsStatistics
{
    [Inject] private IStatisticsService _statistics = null!;

    /// <summary>
    /// Replaces the old value; 0 removes the key.
    /// </summary>
    public void SetCityInt(string id, int value) => _statistics.SetInt(id, value, eStatisticType.City);
}
