/*
 * Tells a building's level-up panel its level, tier progress and state. Nothing is cached: each
 * read goes to the building, and State feeds four flags from the model and the level-up
 * sub-controller into the static StateOf, which depends on its arguments alone.
 */
using Duskwold.Engine.Localization;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class BuildingLevelUpUIModel(IBuildingController building, Localization? texts) : IBuildingLevelUpUIModel
{
    public string BuildingId => building.StaticModel.Id;

    public IBuildingLevelUpUIModel.eState State => StateOf(building.Model.IsMaxed, building.Model.IsBuilt, building.Model.IsLastLevelOfTier,
        building.LevelUpSubController.IsJobInProgress);

    public int CurrentLevel => building.Model.Level;

    public string CurrentLevelFormatted => BuildingTexts.Format(texts, "UI_LEVEL_FORMAT", "UI", CurrentLevel);

    public float CurrentTierProgress => building.Model.TierProgress;

    public bool IsLastLevelOfTier => building.Model.IsLastLevelOfTier;

    /// <summary>Maxed first; an unbuilt building builds or waits for its build; the last level of a tier tiers up or waits for it.</summary>
    public static IBuildingLevelUpUIModel.eState StateOf(bool isMaxed, bool isBuilt, bool isLastLevelOfTier, bool isJobInProgress)
    {
        // The order of the checks matters: a maxed building that is also on the last level of its
        // tier must give Maxed, not CanTierUp.
        if (isMaxed)
            return IBuildingLevelUpUIModel.eState.Maxed;
        if (!isBuilt)
            return isJobInProgress ? IBuildingLevelUpUIModel.eState.Building : IBuildingLevelUpUIModel.eState.NotBuilt;
        if (isLastLevelOfTier)
            return isJobInProgress ? IBuildingLevelUpUIModel.eState.Upgrading : IBuildingLevelUpUIModel.eState.CanTierUp;
        // Reached only by a built building in mid-tier; the job flag is not looked at here, and
        // neither is the price.
        return IBuildingLevelUpUIModel.eState.CanLevelUp;
    }
}
