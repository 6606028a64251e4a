/*
 * Connects the save document to the locations through the persistence service.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Locations.Persistence;

/// <summary>The "locations" member of the save document.</summary>
[SavePlace(Save = 250, Load = 280)]
public sealed class LocationsSaveSection : SaveSection<LocationsSystemSaveModel>
{
    [Inject] private ILocationsPersistenceService _service = null!;

    public override string Key => "locations";

    /// <summary>
    /// The loaded record is ignored, because the system rebuilds the whole list from its current
    /// state.
    /// </summary>
    public override LocationsSystemSaveModel? Save(LocationsSystemSaveModel? loaded) => _service.Save();

    public override ValueTask Load(LocationsSystemSaveModel? model, SaveLoadContext context)
    {
        _service.Load(model);
        // Loading is synchronous, so an already completed ValueTask is returned.
        return default;
    }
}
