/*
 * Leads to the farm once the house tutorial is done, and accepts the building menu as well as the
 * village screen, so it can start with that menu still open.
 */
namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>Building the farm.</summary>
public sealed class TutorialInitialPart5Conditions : DuskTutorialConditions
{
    public const int REQUIRED_CITY_NUMBER = 1;
    public const string BUILDING_ID = "C01_FARM";
    public const string BUILDING_MENU = "BUILDING";
    public const string PREVIOUS_TUTORIAL_ID = "Tutorial_Initial_Part4";

    public override bool ShouldStart() => IsTutorialCompleted(PREVIOUS_TUTORIAL_ID) && (IsOnMenu(BUILDING_MENU) || IsOnVillageMainMenu());

    /// <summary>
    /// A population of 2 is enough to complete it, even with no farm.
    /// </summary>
    public override bool ShouldBeCompleted() => GetCurrentNormalCityNumber() > REQUIRED_CITY_NUMBER || GetCurrentCityPopulation() > 1 || IsLevelUpInProgress(BUILDING_ID) || IsBuildingBuilt(BUILDING_ID);
}
