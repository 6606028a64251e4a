/*
 * Lets the sawmill tutorial start unconditionally, and counts it as done once the sawmill stands,
 * a level-up job on it is running, or the player is past city 1.
 */
namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>The first city's first tutorial: building the sawmill.</summary>
public sealed class TutorialInitialPart1Conditions : DuskTutorialConditions
{
    public const int REQUIRED_CITY_NUMBER = 1;
    public const string REQUIRED_BUILDING_ID = "C01_SAWMILL";

    public override bool ShouldStart() => true;

    public override bool ShouldBeCompleted() => GetCurrentNormalCityNumber() > REQUIRED_CITY_NUMBER || IsBuildingBuilt(REQUIRED_BUILDING_ID) || IsLevelUpInProgress(REQUIRED_BUILDING_ID);
}
