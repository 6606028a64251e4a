using Duskwold.Modules.Locations.Domain;

namespace Duskwold.Modules.Locations.UseCases;

/// <summary>A developer's unlock of a location, chosen among the ids there are.</summary>
public sealed class LocationsShortcuts(ILocationsSystem locations)
{
    /// <summary>The location to unlock.</summary>
    public string locationId = "";

    public IReadOnlyList<string> LocationIds => [.. locations.Locations.Select(location => location.Model.StaticModel.Id)];

    public void UnlockLocation() => locations.Find(locationId)?.Unlock();
}
