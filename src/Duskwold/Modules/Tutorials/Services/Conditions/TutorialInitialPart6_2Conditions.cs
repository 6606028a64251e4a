/*
 * Ends with one worker on the farm; no menu is asked for, so it can start in the frame Part6
 * finishes.
 */
namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>Staffing the farm.</summary>
public sealed class TutorialInitialPart6_2Conditions : DuskTutorialConditions
{
    public const int REQUIRED_CITY_NUMBER = 1;
    public const string BUILDING_ID = "C01_FARM";
    public const string PREVIOUS_TUTORIAL_ID = "Tutorial_Initial_Part6";

    public override bool ShouldStart() => IsTutorialCompleted(PREVIOUS_TUTORIAL_ID);

    /// <summary>
    /// Workers alone decide here, without a separate check that the farm is built.
    /// </summary>
    public override bool ShouldBeCompleted() => GetCurrentNormalCityNumber() > REQUIRED_CITY_NUMBER || HasWorkersAssigned(BUILDING_ID, 1);
}
