/*
 * Answers reads of the event's progress figures with fixed zero, false or empty values. Writes
 * only call the inherited Announce and discard what they were given, so no order of calls matters
 * and nothing written can be read back.
 */
using Duskwold.Framework.Shared;
using Duskwold.Modules.RotatingEvents.Domain;

namespace Duskwold.Modules.RotatingEvents.UseCases;

/// <summary>
/// Holds the place of the event's progress-goal record until the rotating-events module keeps it: every figure is
/// zero or empty, and the play time and gems earned written to it are dropped.
/// </summary>
public sealed class RotatingEventsProgressGoalsStandIn() : StandIn("the rotating-events module"), IRotatingEventsProgressGoalsService
{
    public int StartTimestamp => 0;

    public int EventSeenTimestamp => 0;

    public int EventEnterTimestamp => 0;

    public int EventsPlayedCount => 0;

    public int PremiumStart => 0;

    public double TotalUsdStart => 0;

    public int TotalPurchasesStart => 0;

    /// <summary>
    /// Created once per instance, so repeated reads return the same empty dictionary; indexing it
    /// with any key throws, and readers need TryGetValue or a default.
    /// </summary>
    public IReadOnlyDictionary<string, int> PurchasesStart { get; } = new Dictionary<string, int>();

    public IReadOnlyDictionary<string, int> PremiumEarned { get; } = new Dictionary<string, int>();

    public IReadOnlyDictionary<string, int> PremiumSpent { get; } = new Dictionary<string, int>();

    /// <summary>
    /// Both arguments are ignored, so PremiumEarned stays empty.
    /// </summary>
    public void AddPremiumEarned(string sourceId, int amount) => Announce();

    public bool IsPayerStart => false;

    public bool HasNoAdsStart => false;

    /// <summary>
    /// Adding to it has no effect: += 0.5 reads 0, passes 0.5 to the setter, and the next read is 0
    /// again.
    /// </summary>
    public float Playtime
    {
        get => 0;
        set => Announce();
    }

    public float PlaytimeX2
    {
        get => 0;
        set => Announce();
    }

    public int HighestBattleVictory => 0;

    public bool HasEventPass => false;

    public int EventPassOnBattle => 0;

    public int HighestRewardClaimed => 0;

    public IReadOnlyDictionary<int, int> BattlePowerDeltaForVictory { get; } = new Dictionary<int, int>();

    public IReadOnlyDictionary<int, int> BattleAttempts { get; } = new Dictionary<int, int>();

    public IReadOnlyDictionary<int, float> CityProgressOnBattle { get; } = new Dictionary<int, float>();

    public IReadOnlyDictionary<int, int> ArtifactsOnBattle { get; } = new Dictionary<int, int>();

    public IReadOnlyDictionary<string, int> BlacksmithUpgrades { get; } = new Dictionary<string, int>();

    public int AdventuresActivated => 0;

    public int AdventuresShown => 0;

    public int AdventuresCompleted => 0;

    /// <summary>
    /// Fixed at zero, whatever score RotatingEventsSystem holds in its controller's model.
    /// </summary>
    public int EventScore => 0;
}
