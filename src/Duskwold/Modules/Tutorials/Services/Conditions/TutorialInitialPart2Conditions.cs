/*
 * Starts as soon as building the sawmill is recorded as done, on whatever screen is open, and ends
 * with one worker there.
 */
namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>Staffing the sawmill.</summary>
public sealed class TutorialInitialPart2Conditions : DuskTutorialConditions
{
    public const int REQUIRED_CITY_NUMBER = 1;
    public const string REQUIRED_BUILDING_ID = "C01_SAWMILL";
    public const string PREVIOUS_TUTORIAL_ID = "Tutorial_Initial_Part1";

    public override bool ShouldStart() => IsTutorialCompleted(PREVIOUS_TUTORIAL_ID);

    /// <summary>
    /// Staffing counts only after the previous tutorial is completed; being past city 1 needs
    /// neither.
    /// </summary>
    public override bool ShouldBeCompleted() => GetCurrentNormalCityNumber() > REQUIRED_CITY_NUMBER || (IsTutorialCompleted(PREVIOUS_TUTORIAL_ID) && IsBuildingBuilt(REQUIRED_BUILDING_ID) && HasWorkersAssigned(REQUIRED_BUILDING_ID, 1));
}
