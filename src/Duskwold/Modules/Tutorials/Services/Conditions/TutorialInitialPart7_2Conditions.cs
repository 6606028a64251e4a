/*
 * Guides the claim of the second quest, so unlike the first quest's tutorial it waits until that
 * quest is completed.
 */
namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>The second quest claimed.</summary>
public sealed class TutorialInitialPart7_2Conditions : DuskTutorialConditions
{
    public const int CITY_NUMBER = 1;
    public const string QUEST_ID = "C01_QUEST_02";
    public const string PREVIOUS_TUTORIAL_ID = "Tutorial_Initial_Part7";

    public override bool ShouldStart() => IsTutorialCompleted(PREVIOUS_TUTORIAL_ID) && IsOnVillageMainMenu() && IsQuestCompletedByStaticId(QUEST_ID);

    /// <summary>
    /// Completed but unclaimed is the state in which it plays; only the claim, or a later city,
    /// ends it.
    /// </summary>
    public override bool ShouldBeCompleted() => GetCurrentNormalCityNumber() > CITY_NUMBER || IsQuestClaimedByStaticId(QUEST_ID);
}
