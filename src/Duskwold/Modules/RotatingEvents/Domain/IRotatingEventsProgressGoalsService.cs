namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>
/// The running event's figures kept for its progress goal: what the player had when the event started and what they
/// did in it. Only the play time and the gems earned are written from outside the event module.
/// </summary>
public interface IRotatingEventsProgressGoalsService
{
    int StartTimestamp { get; }

    int EventSeenTimestamp { get; }

    int EventEnterTimestamp { get; }

    int EventsPlayedCount { get; }

    int PremiumStart { get; }

    double TotalUsdStart { get; }

    int TotalPurchasesStart { get; }

    /// <summary>Store purchases per product id when the event started.</summary>
    IReadOnlyDictionary<string, int> PurchasesStart { get; }

    /// <summary>Gems the server added during the event, by what gave them.</summary>
    IReadOnlyDictionary<string, int> PremiumEarned { get; }

    /// <summary>Counts gems the server added for a reward of that source.</summary>
    void AddPremiumEarned(string sourceId, int amount);

    IReadOnlyDictionary<string, int> PremiumSpent { get; }

    bool IsPayerStart { get; }

    bool HasNoAdsStart { get; }

    /// <summary>Seconds played in the event city without the video multiplier.</summary>
    float Playtime { get; set; }

    /// <summary>Seconds played in the event city while the video multiplier ran.</summary>
    float PlaytimeX2 { get; set; }

    int HighestBattleVictory { get; }

    bool HasEventPass { get; }

    int EventPassOnBattle { get; }

    int HighestRewardClaimed { get; }

    IReadOnlyDictionary<int, int> BattlePowerDeltaForVictory { get; }

    IReadOnlyDictionary<int, int> BattleAttempts { get; }

    IReadOnlyDictionary<int, float> CityProgressOnBattle { get; }

    IReadOnlyDictionary<int, int> ArtifactsOnBattle { get; }

    IReadOnlyDictionary<string, int> BlacksmithUpgrades { get; }

    int AdventuresActivated { get; }

    int AdventuresShown { get; }

    int AdventuresCompleted { get; }

    int EventScore { get; }
}
