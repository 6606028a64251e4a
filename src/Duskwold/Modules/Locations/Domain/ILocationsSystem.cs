using System.Diagnostics.CodeAnalysis;
using Duskwold.Modules.Locations.Persistence;

namespace Duskwold.Modules.Locations.Domain;

/// <summary>The world map's locations and whether each is unlocked.</summary>
public interface ILocationsSystem
{
    IEnumerable<ILocationController> Locations { get; }

    /// <summary>The location, or none after logging the miss.</summary>
    ILocationController? Find(string locationId);

    /// <summary>The location, or none; logs nothing.</summary>
    bool TryFind(string locationId, [NotNullWhen(true)] out ILocationController? location);

    void Initialize();

    void Dispose();

    void Load(LocationsSystemSaveModel? saveModel);

    LocationsSystemSaveModel Save();
}
