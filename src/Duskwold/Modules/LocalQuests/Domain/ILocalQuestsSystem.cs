using Duskwold.Modules.LocalQuests.Persistence;

namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>
/// The player's quests: one controller per configured group and quest, the groups active now (a city's group while
/// that city is loaded, the global, daily and weekly groups while the server enables them), and their two saved
/// parts (the city groups in the city's record, the others in the game document).
/// </summary>
public interface ILocalQuestsSystem
{
    /// <summary>The active groups, in configuration order.</summary>
    IReadOnlyList<ILocalQuestGroupController> ActiveQuestGroups { get; }

    void Initialize();

    void Dispose();

    /// <summary>Decides again which groups are active and refreshes each active group.</summary>
    void RefreshQuestGroups();

    /// <summary>Re-reads every active quest of every active group.</summary>
    void RefreshQuests();

    /// <summary>Completed and unclaimed quests of the active groups, counted up to <paramref name="limit"/>.</summary>
    int GetClaimableQuestsCount(int limit);

    ILocalQuestController? FindQuest(string id);

    ILocalQuestGroupController? FindQuestGroup(string id);

    void LoadCityQuests(LocalQuestsSystemSaveModel? saveModel);

    void LoadGlobalQuests(LocalQuestsSystemSaveModel? saveModel);

    LocalQuestsSystemSaveModel SaveCityQuests();

    LocalQuestsSystemSaveModel SaveGlobalQuests();
}
