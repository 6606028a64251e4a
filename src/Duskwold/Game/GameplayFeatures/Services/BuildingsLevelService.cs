/*
 * Answers whether a building's level or tier is strictly above a number, reading the city-scoped
 * statistic keyed by the building id plus a suffix.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Game.Statistics.Domain;

namespace Duskwold.Game.GameplayFeatures.Services;

public sealed class BuildingsLevelService : IBuildingsLevelService
{
    [Inject] private IStatisticsService _statistics = null!;

    public bool IsBuildingLevelGreaterThan(string id, int level) => _statistics.GetInt(id + "_LEVEL", eStatisticType.City) > level;

    /// <summary>
    /// With a stored tier of 1, asking for 0 gives true and asking for 1 gives false.
    /// </summary>
    public bool IsBuildingTierGreaterThan(string id, int tier) => _statistics.GetInt(id + "_TIER", eStatisticType.City) > tier;
}
