namespace Duskwold.Modules.Vips.Domain;

/// <summary>What the VIPs need of the game's rules and counters (answered by the game).</summary>
public interface IVipsGameplay
{
    bool IsBardFeatureUnlocked();

    /// <summary>Adds 1 to a quest statistic of the whole game and lets the quests see it.</summary>
    void AddGlobalQuestStatistic(string statisticId);

    /// <summary>Counts a reward against its currency's session and daily limits.</summary>
    void IncreaseCurrencyLimitCounter(string currencyType, int amount);
}
