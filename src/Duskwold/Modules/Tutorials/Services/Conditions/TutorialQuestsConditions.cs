namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>
/// The islands' quests, shared by two tutorials: the first claim is guided once its quest is done; the second
/// follows the claim at once, over whatever menu is open. A script it does not know never starts.
/// </summary>
public sealed class TutorialQuestsConditions : DuskTutorialConditions
{
    public const string FIRST = "TUT_QUESTS_01";
    public const string SECOND = "TUT_QUESTS_02";
    public const string FIRST_QUEST_ID = "C02_QUEST_01";
    public const string SECOND_QUEST_ID = "C02_QUEST_02";
    public const int CITY_NUMBER = 2;

    public override bool ShouldStart() => FileName switch
    {
        FIRST => IsQuestCompleted(FIRST_QUEST_ID) && !IsQuestClaimed(FIRST_QUEST_ID) && IsOnVillageMainMenu(),
        SECOND => IsTutorialCompleted(FIRST) && IsQuestClaimed(FIRST_QUEST_ID),
        _ => false,
    };

    public override bool ShouldBeCompleted() => FileName switch
    {
        FIRST => GetCurrentNormalCityNumber() > CITY_NUMBER || IsQuestClaimed(FIRST_QUEST_ID),
        SECOND => GetCurrentNormalCityNumber() > CITY_NUMBER || IsQuestClaimed(SECOND_QUEST_ID) || IsQuestCompleted(SECOND_QUEST_ID),
        _ => false,
    };
}
