using Duskwold.Server.Configuration;

namespace Duskwold.Modules.Locations.Domain;

/// <summary>A place on the world map, unlocked once (by a reward) and never locked again.</summary>
public sealed class LocationController(LocationGameStaticModel staticModel, ILocationsEventsListener eventsListener)
{
    public LocationGameStaticModel StaticModel { get; } = staticModel;

    public string Id => StaticModel.id;

    public bool IsUnlocked { get; set; }

    public void Unlock()
    {
        if (IsUnlocked) return;
        IsUnlocked = true;
        eventsListener.OnLocationUnlocked(this);
    }
}
