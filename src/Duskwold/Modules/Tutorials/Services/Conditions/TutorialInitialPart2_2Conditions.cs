/*
 * Follows the staffing tutorial and is done when the sawmill reaches the top of its first tier.
 */
namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>Levelling the sawmill up to its tier's last level.</summary>
public sealed class TutorialInitialPart2_2Conditions : DuskTutorialConditions
{
    public const int REQUIRED_CITY_NUMBER = 1;
    public const string REQUIRED_BUILDING_ID = "C01_SAWMILL";
    public const string PREVIOUS_TUTORIAL_ID = "Tutorial_Initial_Part2";

    public override bool ShouldStart() => IsTutorialCompleted(PREVIOUS_TUTORIAL_ID);

    /// <summary>
    /// Tier indexes start at 0: the last level of tier 0 counts, and so does any level of tier 1,
    /// since that top has then been passed. A missing or unbuilt sawmill fails the pattern.
    /// </summary>
    public override bool ShouldBeCompleted() => GetCurrentNormalCityNumber() > REQUIRED_CITY_NUMBER || (IsTutorialCompleted(PREVIOUS_TUTORIAL_ID) && FindBuilding(REQUIRED_BUILDING_ID) is { Model: { IsBuilt: true } model } && ((model.CurrentTierIndex == 0 && model.IsLastLevelOfTier) || model.CurrentTierIndex > 0));
}
