namespace Duskwold.UI.Screens.Map.Services;

/// <summary>Where each region of the world map stands for the player; a region is a city id.</summary>
public interface IMapUIService
{
    string GetCurrentNormalRegionId();

    /// <summary>The region the map opens on: the next village when it can be reached, else the current one.</summary>
    string GetRelevantNormalRegionId();

    bool IsCompletedRegion(string regionId);

    bool IsCurrentRegion(string regionId);

    bool IsNextAvailableRegion(string regionId);
}
