namespace Duskwold.UI.Screens.VillageProgress.Services;

/// <summary>The village progress as the HUD reads it, and where a completed village leads.</summary>
public interface IVillageProgressUIModelsService
{
    /// <summary>A new model over the current village.</summary>
    IVillageProgressUIModel GetUpgradeVillageUIModel();

    /// <summary>The city id of the village that comes next on the prestige map, or false when there is none.</summary>
    bool TryGetNextVillageId(out string cityId);

    /// <summary>The map with the details of the village after the current one, which is not in the game yet.</summary>
    void ShowPrestigeMapComingSoon();
}
