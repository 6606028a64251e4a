/*
 * Follows Part5 once the village main menu is showing, and shares that tutorial's farm checks for
 * its end.
 */
namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>Food and upkeep: the farm.</summary>
public sealed class TutorialInitialPart6Conditions : DuskTutorialConditions
{
    public const int REQUIRED_CITY_NUMBER = 1;
    public const string BUILDING_ID = "C01_FARM";
    public const string PREVIOUS_TUTORIAL_ID = "Tutorial_Initial_Part5";

    public override bool ShouldStart() => IsOnVillageMainMenu() && IsTutorialCompleted(PREVIOUS_TUTORIAL_ID);

    /// <summary>
    /// The previous tutorial is not asked for here, so a farm already built or being levelled
    /// completes it by itself.
    /// </summary>
    public override bool ShouldBeCompleted() => GetCurrentNormalCityNumber() > REQUIRED_CITY_NUMBER || IsLevelUpInProgress(BUILDING_ID) || IsBuildingBuilt(BUILDING_ID);
}
