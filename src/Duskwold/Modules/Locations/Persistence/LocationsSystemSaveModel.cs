namespace Duskwold.Modules.Locations.Persistence;

/// <summary>The save document's part for the locations: one entry per configured location, locked ones included.</summary>
public class LocationsSystemSaveModel
{
    public List<LocationSaveModel> locations = [];
}
