/*
 * Reports the milestones of the current event to analytics: availability, menu opening, entry,
 * battles, claimed steps and artifact chests. Each send starts from a base category list made of
 * the event category and template id, adds its own categories, and does nothing when there is no
 * event. Once-only sends also pass through SendOnce, which checks and then sets a global
 * statistic. ResetEventData has to run before a new event's first send, or flags left by the
 * previous event would silence it; the events emitter calls it in that order when an event starts.
 */
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Collections;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Platform.Analytics;

namespace Duskwold.Modules.RotatingEvents.Services;

/// <summary>
/// The event's design events, named "WeeklyEvent", the template id, then the moment's own categories. The once-only
/// ones keep their flag in a global statistic (1 = sent), so a new event (or another event's save) opens them again.
/// </summary>
public sealed class RotatingEventsAnalyticsService : IRotatingEventsAnalyticsService
{
    public const string AVAILABLE_STATISTIC_SEND_ID = "_ROTATING_EVENT_AVAILABLE_SENT";
    public const string AVAILABLE_ANALYTIC_NAME = "AVAILABLE";
    public const string MENU_OPEN_STATISTIC_SENT_ID = "_ROTATING_EVENT_MENU_OPEN_SENT";
    public const string MENU_OPEN_ANALYTIC_NAME = "MENU_OPEN";
    public const string ENTER_STATISTIC_SENT_ID = "_ROTATING_EVENT_ENTER_SENT";
    public const string ENTER_ANALYTIC_NAME = "ENTER";
    /// <summary>
    /// Filled with the zero-based day since the start, so each day has a flag of its own: the first
    /// 24 hours use _ROTATING_EVENT_ENTER_DAY_0.
    /// </summary>
    public const string ENTER_DAY_STATISTIC_SENT_TEMPLATE = "_ROTATING_EVENT_ENTER_DAY_{0}";
    public const string ENTER_DAY_ANALYTIC_NAME_TEMPLATE = "ENTER_DAY_{0}";
    public const string BATTLES_CATEGORY_NAME = "Battles";
    public const string BATTLE_CATEGORY_NAME_TEMPLATE = "Battle_{0}";
    public const string BATTLE_VICTORY_ANALYTIC_NAME = "VICTORY";
    public const string BATTLE_DEFEAT_ANALYTIC_NAME = "DEFEAT";
    public const string BATTLE_POWER_ANALYTIC_NAME = "POWER";
    public const string BATTLE_CITY_PROGRESS_ANALYTIC_NAME = "CITY_PROGRESS";
    public const string STEPS_CATEGORY_NAME = "Steps";
    public const string STEP_CATEGORY_NAME_TEMPLATE = "Step_{0}";
    public const string CLAIMED_FREE_ANALYTIC_NAME = "CLAIMED_FREE";
    public const string CLAIMED_PREMIUM_ANALYTIC_NAME = "CLAIMED_PREMIUM";
    public const string ARTIFACTS_CATEGORY_NAME = "Artifacts";
    public const string GACHA_LAUNCHED_ANALYTIC_NAME = "GACHA_LAUNCHED";
    public const string GACHA_LAUNCHED_DAY_ANALYTIC_NAME_TEMPLATE = "GACHA_LAUNCHED_DAY_{0}";
    public const string ARTIFACT_OBTAINED_ANALYTIC_NAME_TEMPLATE = "{0}_OBTAINED";
    public const string EventCategory = "WeeklyEvent";

    /// <summary>The enter-day flags a new event opens again: the first week's days.</summary>
    private const int ResetDays = 7;

    [Inject] private IAnalyticsService _analytics = null!;
    [Inject] private IQuestStatistics _statistics = null!;
    [Inject] private IRotatingEventsSystem _system = null!;
    [Inject] private ITimeProvider _time = null!;

    public void ResetEventData()
    {
        _statistics.SetInt(AVAILABLE_STATISTIC_SEND_ID, 0, eStatisticType.Global);
        _statistics.SetInt(MENU_OPEN_STATISTIC_SENT_ID, 0, eStatisticType.Global);
        _statistics.SetInt(ENTER_STATISTIC_SENT_ID, 0, eStatisticType.Global);
        // Covers days 0 to 6, matching the zero-based days that SendEventEnterDayAnalytics puts in
        // the flag.
        for (var day = 0; day < ResetDays; day++)
        {
            _statistics.SetInt(Format(ENTER_DAY_STATISTIC_SENT_TEMPLATE, day), 0, eStatisticType.Global);
        }
    }

    public void SendEventAvailableAnalytics() => SendOnce(AVAILABLE_STATISTIC_SEND_ID, AVAILABLE_ANALYTIC_NAME);

    public void SendEventMenuOpenAnalytics() => SendOnce(MENU_OPEN_STATISTIC_SENT_ID, MENU_OPEN_ANALYTIC_NAME);

    public void SendEventEnterAnalytics() => SendOnce(ENTER_STATISTIC_SENT_ID, ENTER_ANALYTIC_NAME);

    public void SendEventEnterDayAnalytics()
    {
        // Read once so that the flag and the event name agree on the day. 90000 seconds after the
        // start gives day 1 and sends ENTER_DAY_1. Without an event the day is -1, but SendOnce
        // returns before using it.
        var day = DaysSinceStart();
        SendOnce(Format(ENTER_DAY_STATISTIC_SENT_TEMPLATE, day), Format(ENTER_DAY_ANALYTIC_NAME_TEMPLATE, day));
    }

    /// <summary>
    /// The value sent with a victory or defeat is the number of whole hours since the event's
    /// start.
    /// </summary>
    public void SendEventBattleVictoryAnalytics(int battleNumber) => SendBattle(battleNumber, BATTLE_VICTORY_ANALYTIC_NAME, HoursSinceStart());

    public void SendEventBattleDefeatAnalytics(int battleNumber) => SendBattle(battleNumber, BATTLE_DEFEAT_ANALYTIC_NAME, HoursSinceStart());

    /// <summary>
    /// The event value is a float, so a large power loses its low digits here.
    /// </summary>
    public void SendEventBattlePower(int battleNumber, double power) => SendBattle(battleNumber, BATTLE_POWER_ANALYTIC_NAME, (float)power);

    public void SendEventBattleCityProgress(int battleNumber, float cityProgress) => SendBattle(battleNumber, BATTLE_CITY_PROGRESS_ANALYTIC_NAME, cityProgress);

    public void SendStepsClaimedAnalytics(int rewardIndex, bool isPremium)
    {
        if (BaseCategories() is not { } categories)
        {
            return;
        }
        categories.Add(STEPS_CATEGORY_NAME);
        // The index counts from zero and the category from one, padded to three digits: index 0
        // becomes Step_001 and index 11 becomes Step_012.
        categories.Add(Format(STEP_CATEGORY_NAME_TEMPLATE, (rewardIndex + 1).ToString("D3", CultureInfo.InvariantCulture)));
        _analytics.SendDesignEvent(isPremium ? CLAIMED_PREMIUM_ANALYTIC_NAME : CLAIMED_FREE_ANALYTIC_NAME, categories, HoursSinceStart());
    }

    public void SendGachaLaunchedAnalytics()
    {
        if (ArtifactCategories() is not { } categories)
        {
            return;
        }
        // One reading of the day serves both sends: the first carries it as the event's value, the
        // second in the event's name. A launch on day 2 sends GACHA_LAUNCHED with value 2, then
        // GACHA_LAUNCHED_DAY_2.
        var day = DaysSinceStart();
        _analytics.SendDesignEvent(GACHA_LAUNCHED_ANALYTIC_NAME, categories, day);
        _analytics.SendDesignEvent(Format(GACHA_LAUNCHED_DAY_ANALYTIC_NAME_TEMPLATE, day), categories);
    }

    public void SendArtifactObtainedAnalytics(string artifactId, int totalOpenedChests)
    {
        if (ArtifactCategories() is { } categories)
        {
            // The artifact id becomes part of the event name, and the number of opened chests is
            // its value.
            _analytics.SendDesignEvent(Format(ARTIFACT_OBTAINED_ANALYTIC_NAME_TEMPLATE, artifactId), categories, totalOpenedChests);
        }
    }

    private void SendOnce(string flag, string name)
    {
        // The event is checked before the flag, so a call made without an event neither sends nor
        // uses up the one send.
        if (BaseCategories() is not { } categories || _statistics.GetInt(flag, eStatisticType.Global) == 1)
        {
            return;
        }
        _analytics.SendDesignEvent(name, categories);
        // Set only after the send returns: if sending throws, the flag stays open and a later call
        // tries again.
        _statistics.SetInt(flag, 1, eStatisticType.Global);
    }

    private void SendBattle(int battleNumber, string name, float value)
    {
        if (BaseCategories() is not { } categories)
        {
            return;
        }
        categories.Add(BATTLES_CATEGORY_NAME);
        // Unlike the step index, the battle number is used as given, with no one added: 7 becomes
        // Battle_007.
        categories.Add(Format(BATTLE_CATEGORY_NAME_TEMPLATE, battleNumber.ToString("D3", CultureInfo.InvariantCulture)));
        _analytics.SendDesignEvent(name, categories, value);
    }

    /// <summary>
    /// Passes on the null of BaseCategories, so callers need only one check for a missing event.
    /// </summary>
    private List<string>? ArtifactCategories()
    {
        var categories = BaseCategories();
        categories?.Add(ARTIFACTS_CATEGORY_NAME);
        return categories;
    }

    /// <summary>
    /// Builds a new list on each call, which is why callers may append their own categories without
    /// affecting another send.
    /// </summary>
    private List<string>? BaseCategories() =>
        _system is { HasEvent: true, EventController: { } controller } ? [EventCategory, controller.Model.StaticModel.Id] : null;

    private int DaysSinceStart() => SinceStart(86400);

    /// <summary>
    /// 5400 seconds after the start counts as 1 hour, because the division drops the remainder.
    /// </summary>
    private int HoursSinceStart() => SinceStart(3600);

    /// <summary>Whole units since the start, truncated; -1 without an event.</summary>
    private int SinceStart(long unitSeconds) =>
        _system is { HasEvent: true, EventController: { } controller } ? (int)((_time.Time - controller.Model.DynamicModel.StartTimestamp) / unitSeconds) : -1;

    private static string Format(string template, object value) => string.Format(CultureInfo.InvariantCulture, template, value);
}
