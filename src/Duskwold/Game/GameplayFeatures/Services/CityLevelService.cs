/*
 * Compares the current normal city's level with a number, either strictly above or exactly equal;
 * without a current normal city both answers are false.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Modules.Cities.Domain;

namespace Duskwold.Game.GameplayFeatures.Services;

public sealed class CityLevelService : ICityLevelService
{
    [Inject] private IDuskwoldCitySystem _cities = null!;
    [Inject] private Log _log = null!;

    public bool IsNormalCityLevelGreaterThan(int level)
    {
        if (_cities.CurrentNormalCity is { } city) return city.Model.level > level;
        _log.Error("no current loaded city");
        return false;
    }

    /// <summary>
    /// A missing city gives a plain false here, with no error logged.
    /// </summary>
    public bool IsNormalCityLevel(int level) => _cities.CurrentNormalCity is { } city && city.Model.level == level;
}
