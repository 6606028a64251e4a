namespace Duskwold.Modules.PrestigeVillages.Persistence;

/// <summary>The save document's part for the prestige villages: one entry per village.</summary>
public class PrestigeVillagesSaveModel
{
    public List<PrestigeVillageSaveModel> prestigeVillages = [];
}
