/*
 * Records one location's id and unlocked flag for the save.
 */
namespace Duskwold.Modules.Locations.Persistence;

public class LocationSaveModel
{
    public string id = "";
    public bool isUnlocked;
}
