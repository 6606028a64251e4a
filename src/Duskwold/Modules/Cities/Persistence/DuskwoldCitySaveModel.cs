using Duskwold.Modules.Buildings.Persistence;

namespace Duskwold.Modules.Cities.Persistence;

/// <summary>The state of one city when it was left.</summary>
public class DuskwoldCitySaveModel
{
    public string cityId = "";
    public int timestamp;
    public bool isEvent;
    public string? eventId;

    /// <summary>The city's buildings when it was left; absent in records written before the buildings existed.</summary>
    public BuildingsSaveModel? buildings;
}
