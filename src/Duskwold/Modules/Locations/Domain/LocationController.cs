/*
 * Changes a location's lock state in two ways: Unlock works once and tells the listener, while the
 * IsUnlocked setter restores a save silently.
 */
namespace Duskwold.Modules.Locations.Domain;

public sealed class LocationController(LocationModel model, ILocationsEventsListener eventsListener) : ILocationController
{
    public ILocationModel Model => model;

    /// <summary>The saved flag, set without an event.</summary>
    public bool IsUnlocked
    {
        get => model.IsUnlocked;
        set => model.IsUnlocked = value;
    }

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public void Unlock()
    {
        if (model.IsUnlocked) return;
        // Set before the listener is told, because LocationsEventsEmitter saves at once and must
        // write the new state.
        model.IsUnlocked = true;
        eventsListener.OnLocationUnlocked(this);
    }
}
