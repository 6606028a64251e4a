/*
 * Shows a building's timed build or tier-up. Ranks come from the building's model, progress and
 * time from its level-up sub-controller, all read on access, so one instance can be polled through
 * the countdown.
 */
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.TimeToGems.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class BuildingInProgressUIModel(IBuildingController building, BuildingScreenTexts texts, ITimeToGemsService? gems) : IBuildingInProgressUIModel
{
    public string Id => building.StaticModel.Id;

    public string Name => texts.BuildingName(building.Model.StaticModel);

    public string CurrentRankFormatted => texts.Tier(CurrentTier);

    /// <summary>
    /// CurrentTierIndex counts from 0, so a built building at index 1 reads tier 2 here going to
    /// tier 3.
    /// </summary>
    public string NextRankFormatted => texts.Tier(CurrentTier + 1);

    public float BuildProgress => building.LevelUpSubController.Progress;

    public float RemainingTime => building.LevelUpSubController.RemainingTime;

    public string RemainingTimeFormatted => texts.Time(RemainingTime, 2);

    /// <summary>
    /// Priced from the raw seconds, not the rounded text; without a gems service it is 0.
    /// </summary>
    public int AccelerateCost => gems?.GetGemsCost(RemainingTime) ?? 0;

    /// <summary>An unbuilt building's first build shows "Not built" to tier 1; a built one its tier to the next.</summary>
    private int CurrentTier => building.Model.IsBuilt ? building.Model.CurrentTierIndex + 1 : 0;
}
