namespace Duskwold.UI.Screens.VillageProgress.Services;

/// <summary>The map's locations as its markers read them. An id of no location is logged by the locations.</summary>
public interface ILocationsUIModelsService
{
    /// <summary>The unlocked locations' ids, in the locations' order.</summary>
    IReadOnlyList<string> GetUnlockedLocations { get; }

    bool IsLocationUnlocked(string locationId);

    /// <summary>The location's icon (a sprite name), or null for an id of no location.</summary>
    string? GetLocationIcon(string locationId);
}
