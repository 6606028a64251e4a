namespace Duskwold.Modules.Locations.Domain;

/// <summary>A place on the world map, unlocked once (by a reward) and never locked again.</summary>
public interface ILocationController
{
    ILocationModel Model { get; }

    void Initialize();

    void Dispose();

    /// <summary>Unlocks the location and tells its listener; a location already unlocked stays as it is, untold.</summary>
    void Unlock();
}
