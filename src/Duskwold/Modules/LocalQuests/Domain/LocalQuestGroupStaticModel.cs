/*
 * Holds one group's configuration and its quests, in the order in which AddQuest received them.
 * Quests and QuestModels expose the same list, typed by interface and by concrete class.
 */
namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>A quest group's configuration; its quests are added once while the repository builds it.</summary>
public sealed class LocalQuestGroupStaticModel : ILocalQuestGroupStaticModel
{
    private readonly List<LocalQuestStaticModel> _quests = [];

    public string Id { get; set; } = "";

    public string CityId { get; set; } = "";

    public eQuestGroupType Type { get; set; }

    public bool Enabled { get; set; }

    public IReadOnlyList<KeyValuePair<string, double>> Rewards { get; set; } = [];

    public int ActiveQuestsAmount { get; set; }

    public IEnumerable<ILocalQuestStaticModel> Quests => _quests;

    public IReadOnlyList<LocalQuestStaticModel> QuestModels => _quests;

    /// <summary>
    /// Appends without checking for a duplicate id; both views show the quest at once, as neither
    /// copies the list.
    /// </summary>
    public void AddQuest(LocalQuestStaticModel quest) => _quests.Add(quest);
}
