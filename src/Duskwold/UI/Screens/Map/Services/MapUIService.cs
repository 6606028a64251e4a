/*
 * Answers the map's questions about regions from the player's current normal city and the prestige
 * villages. The three yes-or-no checks first look the region up among the villages, so a city
 * without one is neither completed, current nor next. The other two methods return an id, falling
 * back to UnknownRegion when there is no current city.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.PrestigeVillages.Services;

namespace Duskwold.UI.Screens.Map.Services;

/// <summary>The regions' states read from the player's normal city and the chain of prestige villages.</summary>
public sealed class MapUIService : IMapUIService
{
    public const string UnknownRegion = "???";

    [Inject] private IDuskwoldCitySystem _citySystem = null!;
    [Inject] private PrestigeSystem _prestigeSystem = null!;

    public string GetCurrentNormalRegionId()
    {
        if (_citySystem.CurrentNormalCity is not { } city)
        {
            FrameworkLog.Error("CurrentNormalCity should not be bull!");
            return UnknownRegion;
        }
        return city.Id;
    }

    /// <summary>
    /// Takes the first village in list order that is next available, so that order decides between
    /// several.
    /// </summary>
    public string GetRelevantNormalRegionId() =>
        _prestigeSystem.Villages.FirstOrDefault(v => _prestigeSystem.IsNextAvailable(v.StaticModel.CityId))?.StaticModel.CityId ?? GetCurrentNormalRegionId();

    public bool IsCompletedRegion(string regionId) => HasVillage(regionId) && _prestigeSystem.IsCompleted(regionId);

    public bool IsCurrentRegion(string regionId) => HasVillage(regionId) && _prestigeSystem.IsCurrent(regionId);

    public bool IsNextAvailableRegion(string regionId) => HasVillage(regionId) && _prestigeSystem.IsNextAvailable(regionId);

    private bool HasVillage(string regionId) => _prestigeSystem.Find(regionId) != null;
}
