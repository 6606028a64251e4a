using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Currencies.Domain;

/// <summary>The game's counters as the currency events write them (answered by the game's statistics).</summary>
public interface ICurrencyStatistics
{
    /// <summary>Adds to the double counter the quests read.</summary>
    void AddDouble(string id, double amount, eStatisticType type);

    /// <summary>Adds to the int counter the progress goals read.</summary>
    void AddInt(string id, int value, eStatisticType type);
}
