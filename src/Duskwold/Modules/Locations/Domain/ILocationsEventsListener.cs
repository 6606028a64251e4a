/*
 * Hears from LocationController.Unlock when a locked location opens; loading a save does not call
 * it.
 */
namespace Duskwold.Modules.Locations.Domain;

public interface ILocationsEventsListener
{
    void OnLocationUnlocked(ILocationController location);
}
