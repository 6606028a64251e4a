namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>A quest group as configured: its kind, its city (a CITY group), how many quests it shows at once, its
/// quests in the configured order and its completion prize (currency id and amount, the jewel already resolved).</summary>
public interface ILocalQuestGroupStaticModel
{
    string Id { get; }

    string CityId { get; }

    eQuestGroupType Type { get; }

    int ActiveQuestsAmount { get; }

    IEnumerable<ILocalQuestStaticModel> Quests { get; }

    bool Enabled { get; }

    IReadOnlyList<KeyValuePair<string, double>> Rewards { get; }
}
