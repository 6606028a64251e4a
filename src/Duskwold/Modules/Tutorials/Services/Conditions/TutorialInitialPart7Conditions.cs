/*
 * Points the player to the quests from the village main menu, and is done when the first quest is
 * claimed.
 */
namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>The quests: claiming the first.</summary>
public sealed class TutorialInitialPart7Conditions : DuskTutorialConditions
{
    public const int REQUIRED_CITY_NUMBER = 1;
    public const string QUEST_ID = "C01_QUEST_01";
    public const string PREVIOUS_TUTORIAL_ID = "Tutorial_Initial_Part6";

    /// <summary>
    /// Waits on Part6, not on Part6_2, so staffing the farm is not required first.
    /// </summary>
    public override bool ShouldStart() => IsOnVillageMainMenu() && IsTutorialCompleted(PREVIOUS_TUTORIAL_ID);

    public override bool ShouldBeCompleted() => GetCurrentNormalCityNumber() > REQUIRED_CITY_NUMBER || IsQuestClaimedByStaticId(QUEST_ID);
}
