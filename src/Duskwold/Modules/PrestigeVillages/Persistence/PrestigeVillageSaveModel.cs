/*
 * Holds one village's saved chapter, matched by cityId on load.
 */
namespace Duskwold.Modules.PrestigeVillages.Persistence;

public class PrestigeVillageSaveModel
{
    public string cityId = "";
    public List<string> claimedQuests = [];
    public int chapterIndex;
}
