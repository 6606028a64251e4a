/*
 * Answers the map's questions straight from the locations system and keeps no copy, so each call
 * sees the current unlock state.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Locations.Domain;
namespace Duskwold.UI.Screens.VillageProgress.Services;

public sealed class LocationsUIModelsService : ILocationsUIModelsService
{
    [Inject] private ILocationsSystem _locations = null!;

    public IReadOnlyList<string> GetUnlockedLocations => _locations.Locations.Where(l => l.Model.IsUnlocked).Select(l => l.Model.StaticModel.Id).ToList();

    /// <summary>
    /// An id that finds no location reads as locked.
    /// </summary>
    public bool IsLocationUnlocked(string locationId) => _locations.Find(locationId)?.Model.IsUnlocked ?? false;

    public string? GetLocationIcon(string locationId) => _locations.Find(locationId)?.Model.StaticModel.Icon;
}
