using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Mine.Domain;

/// <summary>The game's counters the mine writes, and the quests that read them (answered by the game's statistics).</summary>
public interface IMineStatistics
{
    void Add(string id, int value, eStatisticType scope);

    void Set(string id, int value, eStatisticType scope);

    int Get(string id, eStatisticType scope);

    /// <summary>Re-evaluates the active quests against the counters.</summary>
    void RefreshQuests();
}
