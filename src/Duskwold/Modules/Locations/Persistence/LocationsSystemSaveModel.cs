namespace Duskwold.Modules.Locations.Persistence;

/// <summary>The save document's part for the locations; its members belong to that module.</summary>
public class LocationsSystemSaveModel
{
}
