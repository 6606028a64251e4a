using Duskwold.Modules.RotatingEvents.Persistence;

namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>
/// The running event's tallies, reported once when it is over as the extra data of its completion goal: what the
/// player had when it started and what they did in it. The maps are the service's own; writers change them in place.
/// </summary>
public interface IRotatingEventsProgressGoalsService
{
    /// <summary>The completion goal of the event is still to be sent.</summary>
    bool CanSendEventProgressGoal { get; set; }

    int StartTimestamp { get; set; }

    int EventSeenTimestamp { get; set; }

    int EventEnterTimestamp { get; set; }

    int EventsPlayedCount { get; set; }

    int PremiumStart { get; set; }

    double TotalUsdStart { get; set; }

    int TotalPurchasesStart { get; set; }

    /// <summary>Store purchases per product id when the event started.</summary>
    Dictionary<string, int> PurchasesStart { get; set; }

    /// <summary>Gems the server added during the event, by what gave them.</summary>
    Dictionary<string, int> PremiumEarned { get; set; }

    Dictionary<string, int> PremiumSpent { get; set; }

    bool IsPayerStart { get; set; }

    bool HasNoAdsStart { get; set; }

    /// <summary>Seconds played in the event city without the video multiplier.</summary>
    float Playtime { get; set; }

    /// <summary>Seconds played in the event city while the video multiplier ran.</summary>
    float PlaytimeX2 { get; set; }

    int HighestBattleVictory { get; set; }

    bool HasEventPass { get; set; }

    int EventPassOnBattle { get; set; }

    int HighestRewardClaimed { get; set; }

    Dictionary<int, int> BattlePowerDeltaForVictory { get; set; }

    Dictionary<int, int> BattleAttempts { get; set; }

    Dictionary<int, float> CityProgressOnBattle { get; set; }

    Dictionary<int, int> ArtifactsOnBattle { get; set; }

    Dictionary<string, int> BlacksmithUpgrades { get; set; }

    int AdventuresActivated { get; set; }

    int AdventuresShown { get; set; }

    int AdventuresCompleted { get; set; }

    int EventScore { get; set; }

    /// <summary>Counts gems the server added for a reward of that source.</summary>
    void AddPremiumEarned(string sourceId, int amount);

    void Initialize();

    void Dispose();

    /// <summary>Every tally back to nothing, except the count of events played, which runs on.</summary>
    void ResetProgressGoals();

    RotatingEventProgressGoalsSaveModel Save();

    void Load(RotatingEventProgressGoalsSaveModel? record);
}
