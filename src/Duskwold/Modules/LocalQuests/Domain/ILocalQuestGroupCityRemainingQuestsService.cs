namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>How many quests the current chapter of a city group's village still asks for.</summary>
public interface ILocalQuestGroupCityRemainingQuestsService
{
    int GetChapterRemainingQuests(ILocalQuestGroupCityController group);
}
