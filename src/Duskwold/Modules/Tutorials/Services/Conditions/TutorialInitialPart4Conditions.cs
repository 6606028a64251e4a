/*
 * Starts from the village main menu when the house can be levelled at that moment, and is done
 * once the house has left its first tier.
 */
namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>Levelling the first house up.</summary>
public sealed class TutorialInitialPart4Conditions : DuskTutorialConditions
{
    public const int REQUIRED_CITY_NUMBER = 1;
    public const string BUILDING_ID = "C01_HOUSE_01";
    public const string PREVIOUS_TUTORIAL_ID = "Tutorial_Initial_Part3";

    public override bool ShouldStart() => IsTutorialCompleted(PREVIOUS_TUTORIAL_ID) && IsOnVillageMainMenu() && FindBuilding(BUILDING_ID) is { } house && house.LevelUpSubController.CanLevelUp(out _);

    /// <summary>
    /// Levels gained inside tier 0 do not count, only a tier index of 1 or more. A house that is
    /// not found gives false.
    /// </summary>
    public override bool ShouldBeCompleted() => GetCurrentNormalCityNumber() > REQUIRED_CITY_NUMBER || FindBuilding(BUILDING_ID) is { Model.CurrentTierIndex: > 0 };
}
