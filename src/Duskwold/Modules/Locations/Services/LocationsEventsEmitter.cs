/*
 * Requests a save when LocationController.Unlock reports an unlocked location.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Locations.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Locations.Services;

/// <summary>An unlocked location is saved at once.</summary>
public sealed class LocationsEventsEmitter : ILocationsEventsListener
{
    /// <summary>
    /// May be null, in which case an unlock is simply not saved here.
    /// </summary>
    [Inject] private ISaveService? _saveService = null;

    public void OnLocationUnlocked(ILocationController location) => _saveService?.Save();
}
