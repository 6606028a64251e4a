using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>
/// The entry through which the game's modules write the statistics quests measure. With <c>doRefresh</c> the active
/// quests are re-read at once; a module that writes several statistics passes false and calls
/// <see cref="RefreshQuests"/> once at the end. A CITY group reads the city scope and the other groups the global
/// one, so a fact both should count is written in both.
/// </summary>
public interface IUpdateQuestsUseCases
{
    void SetQuestStatisticIntValue(string statisticId, int value, eStatisticType statisticType, bool doRefresh);

    void AddQuestStatisticIntValue(string statisticId, int amount, eStatisticType statisticType, bool doRefresh);

    void RefreshQuests();
}
