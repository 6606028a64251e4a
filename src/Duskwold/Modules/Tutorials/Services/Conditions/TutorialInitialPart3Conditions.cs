/*
 * Guides the sawmill out of tier 0, and is done as soon as the job runs rather than when it ends.
 */
namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>The sawmill's tier-up.</summary>
public sealed class TutorialInitialPart3Conditions : DuskTutorialConditions
{
    public const int REQUIRED_CITY_NUMBER = 1;
    public const string REQUIRED_BUILDING_ID = "C01_SAWMILL";
    public const string PREVIOUS_TUTORIAL_ID = "Tutorial_Initial_Part2";

    /// <summary>
    /// Waits on the same tutorial as Part2_2, so this check does not order the two; a sawmill
    /// already at tier index 1 no longer starts it.
    /// </summary>
    public override bool ShouldStart() => IsTutorialCompleted(PREVIOUS_TUTORIAL_ID) && FindBuilding(REQUIRED_BUILDING_ID) is { Model.CurrentTierIndex: 0 };

    public override bool ShouldBeCompleted() => GetCurrentNormalCityNumber() > REQUIRED_CITY_NUMBER || (IsTutorialCompleted(PREVIOUS_TUTORIAL_ID) && FindBuilding(REQUIRED_BUILDING_ID) is { Model: { IsBuilt: true } model } building && ((model.CurrentTierIndex == 0 && building.LevelUpSubController.IsJobInProgress) || model.CurrentTierIndex > 0));
}
