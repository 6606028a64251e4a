/*
 * Holds the counters and start-of-event snapshots from which an event's progress is reported, and
 * turns them into a save record and back. The events emitter resets them when an event starts,
 * fills in the snapshot, then updates the score, pass and claimed step as things happen. Save
 * hands out a record with copied maps and reuses it while no tally differs, whereas Load takes the
 * record's maps as the live ones. A new tally therefore has to be added to Save, SavesAs and Load
 * together, and to ResetProgressGoals if it belongs to a single event.
 */
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.RotatingEvents.Persistence;
using static Duskwold.Server.Save.SavedValues;

namespace Duskwold.Modules.RotatingEvents.Services;

/// <summary>The event's tallies: a plain holder, saved field by field and copied back on load (the maps by reference).</summary>
public sealed class RotatingEventsProgressGoalsService : IRotatingEventsProgressGoalsService
{
    /// <summary>
    /// Lets the completion report go out once per run: the emitter sets it at the start and clears
    /// it after sending the report.
    /// </summary>
    public bool CanSendEventProgressGoal { get; set; }

    /// <summary>
    /// The run's 64-bit start stamp, clamped by the emitter to fit an int.
    /// </summary>
    public int StartTimestamp { get; set; }

    public int EventSeenTimestamp { get; set; }

    public int EventEnterTimestamp { get; set; }

    /// <summary>
    /// Left alone by ResetProgressGoals, so the count carries over from one event to the next.
    /// </summary>
    public int EventsPlayedCount { get; set; }

    /// <summary>
    /// The gem balance when the event started, cut to an int.
    /// </summary>
    public int PremiumStart { get; set; }

    public double TotalUsdStart { get; set; }

    public int TotalPurchasesStart { get; set; }

    /// <summary>
    /// The emitter stores a copy of the purchases here, so that buying something during the event
    /// does not alter the starting picture.
    /// </summary>
    public Dictionary<string, int> PurchasesStart { get; set; } = [];

    public Dictionary<string, int> PremiumEarned { get; set; } = [];

    public Dictionary<string, int> PremiumSpent { get; set; } = [];

    public bool IsPayerStart { get; set; }

    public bool HasNoAdsStart { get; set; }

    public float Playtime { get; set; }

    public float PlaytimeX2 { get; set; }

    public int HighestBattleVictory { get; set; }

    public bool HasEventPass { get; set; }

    /// <summary>
    /// The number of completed battles when the pass was bought. It means something only while
    /// HasEventPass is true, as the reset value is 0.
    /// </summary>
    public int EventPassOnBattle { get; set; }

    /// <summary>
    /// A zero-based step index shared by the free and premium tracks. The emitter only ever raises
    /// it, so claiming step 2 after step 5 leaves it at 5.
    /// </summary>
    public int HighestRewardClaimed { get; set; }

    public Dictionary<int, int> BattlePowerDeltaForVictory { get; set; } = [];

    public Dictionary<int, int> BattleAttempts { get; set; } = [];

    public Dictionary<int, float> CityProgressOnBattle { get; set; } = [];

    public Dictionary<int, int> ArtifactsOnBattle { get; set; } = [];

    public Dictionary<string, int> BlacksmithUpgrades { get; set; } = [];

    public int AdventuresActivated { get; set; }

    public int AdventuresShown { get; set; }

    public int AdventuresCompleted { get; set; }

    /// <summary>
    /// A copy of the event model's score, refreshed by the emitter before it saves.
    /// </summary>
    public int EventScore { get; set; }

    /// <summary>
    /// A source not seen before counts from zero: adding 5 and then 3 for the same source leaves 8.
    /// </summary>
    public void AddPremiumEarned(string sourceId, int amount) => PremiumEarned[sourceId] = PremiumEarned.GetValueOrDefault(sourceId) + amount;

    /// <summary>
    /// Replaces the maps only; the plain counters keep their values.
    /// </summary>
    public void Initialize() => NewMaps();

    public void Dispose()
    {
        // Clearing empties the map instances themselves, so after a Load the loaded record's maps
        // are emptied too. Records built by Save have copies and are unaffected.
        PurchasesStart.Clear();
        PremiumEarned.Clear();
        PremiumSpent.Clear();
        BattlePowerDeltaForVictory.Clear();
        BattleAttempts.Clear();
        CityProgressOnBattle.Clear();
        ArtifactsOnBattle.Clear();
        BlacksmithUpgrades.Clear();
        NewMaps();
    }

    /// <summary>
    /// Returns the tallies of a single event to their defaults. It must come before the start
    /// snapshot is taken, as it would wipe those values, and it leaves CanSendEventProgressGoal
    /// false for the emitter to switch on.
    /// </summary>
    public void ResetProgressGoals()
    {
        CanSendEventProgressGoal = false;
        StartTimestamp = 0;
        EventSeenTimestamp = 0;
        EventEnterTimestamp = 0;
        PremiumStart = 0;
        TotalUsdStart = 0;
        TotalPurchasesStart = 0;
        IsPayerStart = false;
        HasNoAdsStart = false;
        Playtime = 0;
        PlaytimeX2 = 0;
        HighestBattleVictory = 0;
        HasEventPass = false;
        EventPassOnBattle = 0;
        HighestRewardClaimed = 0;
        AdventuresActivated = 0;
        AdventuresShown = 0;
        AdventuresCompleted = 0;
        EventScore = 0;
        // The old maps are dropped without being cleared, so a loaded record that shares them
        // keeps its contents.
        NewMaps();
    }

    /// <summary>The tallies as they stand, in maps of their own: the save's worker writes them while the game goes on
    /// counting. Anyone may set a tally or change a map, so the last record is compared with them, not told of
    /// changes: while it holds them all, value for value and the maps in their order, it is handed in again.</summary>
    public RotatingEventProgressGoalsSaveModel Save() => _saved is { } saved && SavesAs(saved) ? saved : _saved = new()
    {
        candSendEventProgressGoal = CanSendEventProgressGoal,
        startTimestamp = StartTimestamp,
        eventSeenTimestamp = EventSeenTimestamp,
        eventEnterTimestamp = EventEnterTimestamp,
        eventsPlayedCount = EventsPlayedCount,
        premiumStart = PremiumStart,
        totalUsdStart = TotalUsdStart,
        totalPurchasesStart = TotalPurchasesStart,
        purchasesStart = new(PurchasesStart),
        premiumEarned = new(PremiumEarned),
        premiumSpent = new(PremiumSpent),
        isPayerStart = IsPayerStart,
        hasNoAdsStart = HasNoAdsStart,
        playtime = Playtime,
        playtimeX2 = PlaytimeX2,
        highestBattleVictory = HighestBattleVictory,
        hasEventPass = HasEventPass,
        eventPassOnBattle = EventPassOnBattle,
        highestRewardClaimed = HighestRewardClaimed,
        battlePowerDeltaForVictory = new(BattlePowerDeltaForVictory),
        battleAttempts = new(BattleAttempts),
        cityProgressOnBattle = new(CityProgressOnBattle),
        artifactsOnBattle = new(ArtifactsOnBattle),
        blacksmithUpgrades = new(BlacksmithUpgrades),
        adventuresActivated = AdventuresActivated,
        adventuresShown = AdventuresShown,
        adventuresCompleted = AdventuresCompleted,
        eventScore = EventScore,
    };

    /// <summary>
    /// The record last returned by Save, or null before the first one. It must not be changed once
    /// handed out, since it may be returned again. Load does not touch it: if the loaded tallies
    /// differ from it, the next Save finds the difference and builds a new record.
    /// </summary>
    private RotatingEventProgressGoalsSaveModel? _saved;

    /// <summary>
    /// Compares each field that Save writes. A field left out here would be lost when it alone
    /// changed, because Save would return the earlier record with the old value. For example, if
    /// only EventScore goes from 10 to 15, the last comparison fails and a new record is made.
    /// </summary>
    private bool SavesAs(RotatingEventProgressGoalsSaveModel saved) =>
        saved.candSendEventProgressGoal == CanSendEventProgressGoal
        && saved.startTimestamp == StartTimestamp
        && saved.eventSeenTimestamp == EventSeenTimestamp
        && saved.eventEnterTimestamp == EventEnterTimestamp
        && saved.eventsPlayedCount == EventsPlayedCount
        && saved.premiumStart == PremiumStart
        && Same(saved.totalUsdStart, TotalUsdStart)
        && saved.totalPurchasesStart == TotalPurchasesStart
        && SameMap(saved.purchasesStart, PurchasesStart)
        && SameMap(saved.premiumEarned, PremiumEarned)
        && SameMap(saved.premiumSpent, PremiumSpent)
        && saved.isPayerStart == IsPayerStart
        && saved.hasNoAdsStart == HasNoAdsStart
        && Same(saved.playtime, Playtime)
        && Same(saved.playtimeX2, PlaytimeX2)
        && saved.highestBattleVictory == HighestBattleVictory
        && saved.hasEventPass == HasEventPass
        && saved.eventPassOnBattle == EventPassOnBattle
        && saved.highestRewardClaimed == HighestRewardClaimed
        && SameMap(saved.battlePowerDeltaForVictory, BattlePowerDeltaForVictory)
        && SameMap(saved.battleAttempts, BattleAttempts)
        && SameMap(saved.cityProgressOnBattle, CityProgressOnBattle)
        && SameMap(saved.artifactsOnBattle, ArtifactsOnBattle)
        && SameMap(saved.blacksmithUpgrades, BlacksmithUpgrades)
        && saved.adventuresActivated == AdventuresActivated
        && saved.adventuresShown == AdventuresShown
        && saved.adventuresCompleted == AdventuresCompleted
        && saved.eventScore == EventScore;

    public void Load(RotatingEventProgressGoalsSaveModel? record)
    {
        // Without a saved record the present tallies stay as they are; nothing is reset.
        if (record == null)
        {
            return;
        }
        CanSendEventProgressGoal = record.candSendEventProgressGoal;
        StartTimestamp = record.startTimestamp;
        EventSeenTimestamp = record.eventSeenTimestamp;
        EventEnterTimestamp = record.eventEnterTimestamp;
        EventsPlayedCount = record.eventsPlayedCount;
        PremiumStart = record.premiumStart;
        TotalUsdStart = record.totalUsdStart;
        TotalPurchasesStart = record.totalPurchasesStart;
        // a damaged file may carry null maps: they read as empty
        PurchasesStart = record.purchasesStart ?? [];
        // The record's map becomes the live one, so later AddPremiumEarned calls write into the
        // loaded record as well.
        PremiumEarned = record.premiumEarned ?? [];
        PremiumSpent = record.premiumSpent ?? [];
        IsPayerStart = record.isPayerStart;
        HasNoAdsStart = record.hasNoAdsStart;
        Playtime = record.playtime;
        PlaytimeX2 = record.playtimeX2;
        HighestBattleVictory = record.highestBattleVictory;
        HasEventPass = record.hasEventPass;
        EventPassOnBattle = record.eventPassOnBattle;
        HighestRewardClaimed = record.highestRewardClaimed;
        BattlePowerDeltaForVictory = record.battlePowerDeltaForVictory ?? [];
        BattleAttempts = record.battleAttempts ?? [];
        CityProgressOnBattle = record.cityProgressOnBattle ?? [];
        ArtifactsOnBattle = record.artifactsOnBattle ?? [];
        BlacksmithUpgrades = record.blacksmithUpgrades ?? [];
        AdventuresActivated = record.adventuresActivated;
        AdventuresShown = record.adventuresShown;
        AdventuresCompleted = record.adventuresCompleted;
        EventScore = record.eventScore;
    }

    /// <summary>
    /// Assigns new instances instead of clearing, so anyone still holding an old map sees no
    /// change.
    /// </summary>
    private void NewMaps()
    {
        PurchasesStart = [];
        PremiumEarned = [];
        PremiumSpent = [];
        BattlePowerDeltaForVictory = [];
        BattleAttempts = [];
        CityProgressOnBattle = [];
        ArtifactsOnBattle = [];
        BlacksmithUpgrades = [];
    }
}
