namespace Duskwold.Modules.Cities.Persistence;

/// <summary>The state of one city when it was left.</summary>
public class DuskwoldCitySaveModel
{
    public string cityId = "";
    public int timestamp;
    public bool isEvent;
    public string? eventId;
}
