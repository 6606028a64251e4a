/*
 * Carries the tallies between Save and Load of IRotatingEventsProgressGoalsService as plain public
 * fields, so renaming one breaks the match with saves already written.
 */
namespace Duskwold.Modules.RotatingEvents.Persistence;

/// <summary>The event's progress-goal tallies as saved; the field names are the save's keys.</summary>
public class RotatingEventProgressGoalsSaveModel
{
    /// <summary>
    /// The key's spelling differs from the service's CanSendEventProgressGoal and must stay as it
    /// is for older saves to keep the flag.
    /// </summary>
    public bool candSendEventProgressGoal;
    public int startTimestamp;
    public int eventSeenTimestamp;
    public int eventEnterTimestamp;
    public int eventsPlayedCount;
    public int premiumStart;
    public double totalUsdStart;
    public int totalPurchasesStart;
    /// <summary>
    /// Like the other maps it starts empty rather than null, so a newly made record can be read
    /// without null checks.
    /// </summary>
    public Dictionary<string, int> purchasesStart = [];
    public Dictionary<string, int> premiumEarned = [];
    public Dictionary<string, int> premiumSpent = [];
    public bool isPayerStart;
    public bool hasNoAdsStart;
    public float playtime;
    public float playtimeX2;
    public int highestBattleVictory;
    public bool hasEventPass;
    public int eventPassOnBattle;
    public int highestRewardClaimed;
    public Dictionary<int, int> battlePowerDeltaForVictory = [];
    public Dictionary<int, int> battleAttempts = [];
    public Dictionary<int, float> cityProgressOnBattle = [];
    public Dictionary<int, int> artifactsOnBattle = [];
    public Dictionary<string, int> blacksmithUpgrades = [];
    public int adventuresActivated;
    public int adventuresShown;
    public int adventuresCompleted;
    public int eventScore;
}
