using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.LocalQuests.Domain;

/// <summary>The game's statistics as the quests read and write them (answered by the game's statistics): separate
/// int, float and double values per id and scope, an absent value reading 0.</summary>
public interface IQuestStatistics
{
    int GetInt(string id, eStatisticType type);

    float GetFloat(string id, eStatisticType type);

    double GetDouble(string id, eStatisticType type);

    void SetInt(string id, int value, eStatisticType type);

    void SetDouble(string id, double value, eStatisticType type);

    void AddInt(string id, int value, eStatisticType type);

    void AddDouble(string id, double amount, eStatisticType type);
}
