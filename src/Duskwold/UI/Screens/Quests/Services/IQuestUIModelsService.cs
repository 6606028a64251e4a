using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Quests.Services;

/// <summary>
/// The quest screens' models, made anew on every request and read from the live quests. Missing groups give empty
/// models (no quests, a header of "???" and -1, a gift of "0/0"); a missing quest reads as nothing.
/// </summary>
public interface IQuestUIModelsService
{
    IQuestGroupTimedProgressUIModel GetQuestGroupTimedProgressModel(string questGroupId);

    /// <summary>The unclaimed quests the first active group of the type shows, completed ones first when asked, then by
    /// id; read afresh on each enumeration.</summary>
    IEnumerable<IQuestUIModel> GetQuestModelsSorted(eQuestGroupType questGroupType, bool prioritizeCompletedQuests);

    ICurrencyValueUIModel GetQuestReward(IQuestUIModel questUIModel);

    string GetQuestDescriptionLocalized(string questId);

    float GetQuestProgress01(string questId);

    string GetQuestProgressFormatted(string questId);

    IQuestsWidgetUIModel GetQuestsWidgetModel(eQuestGroupType questGroupType);

    /// <summary>Null for a type that is not timed.</summary>
    ITimedQuestsHeaderUIModel? GetTimedQuestsHeaderModel(eQuestGroupType groupType);

    IQuestsTabContentWidgetUIModel GetQuestTabModel(eQuestGroupType groupType);

    bool IsQuestGroupTypeActive(eQuestGroupType groupType);

    /// <summary>Null without an active group of the type, or for a type other than CITY and GLOBAL.</summary>
    IFooterQuestsWidgetUIModel? GetFooterQuestsModel(eQuestGroupType groupType);

    int GetClaimableQuestsCount(int limit);

    /// <summary>The currencies the quests menu's bar shows: gems, then the rewards of the quests shown, each once.</summary>
    IReadOnlyList<string> GetRewardCurrencies();
}
