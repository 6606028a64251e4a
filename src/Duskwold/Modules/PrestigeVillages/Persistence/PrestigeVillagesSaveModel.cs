namespace Duskwold.Modules.PrestigeVillages.Persistence;

/// <summary>The save document's part for the prestige villages; its members belong to that module.</summary>
public class PrestigeVillagesSaveModel
{
}
