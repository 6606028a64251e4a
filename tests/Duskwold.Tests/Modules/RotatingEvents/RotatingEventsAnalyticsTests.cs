/*
 * Checks which design events RotatingEventsAnalyticsService sends, under what names and values,
 * and how often. The constructor binds a recording analytics provider and fake statistics into the
 * event world's container, then has the container build the service from them. Tests set the
 * world's clock, call the service and compare the whole _sent list in order, so a missing, extra
 * or reordered event fails them. xUnit makes a new instance for each test, so the list, the clock
 * and the once-only flags start afresh.
 */
using System.Globalization;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.RotatingEvents.Services;
using Duskwold.Platform.Analytics;
using Duskwold.Tests.Modules.LocalQuests;

namespace Duskwold.Tests.Modules.RotatingEvents;

/// <summary>
/// The event's design events over the event world's run of template "EV" (started at 100 s): each written as its
/// categories and name joined by colons, then its value; the once-only ones kept in global statistics.
/// </summary>
public sealed class RotatingEventsAnalyticsTests
{
    /// <summary>
    /// Seconds, the unit of the world's clock.
    /// </summary>
    private const int Day = 86400;
    private const int Hour = 3600;

    private readonly List<string> _sent = [];
    private readonly EventWorld _world = new();
    private readonly RotatingEventsAnalyticsService _analytics;

    public RotatingEventsAnalyticsTests()
    {
        _world.Container.BindInstance<IAnalyticsService>(new Reports(_sent));
        _world.Container.BindInstance<IQuestStatistics>(new QuestsWorld.FakeStatistics());
        _analytics = _world.Container.Instantiate<RotatingEventsAnalyticsService>();
    }

    /// <summary>
    /// Sends the three undated events, then one entry for each given day, an hour into it: day 3 is
    /// 100 + 3 × 86400 + 3600 = 262900. The clock is left on the last day given.
    /// </summary>
    private void SendOnceOnlyEvents(params int[] enteredOnDays)
    {
        _analytics.SendEventAvailableAnalytics();
        _analytics.SendEventMenuOpenAnalytics();
        _analytics.SendEventEnterAnalytics();
        foreach (var day in enteredOnDays)
        {
            _world.Clock.Time = 100 + day * Day + Hour;
            _analytics.SendEventEnterDayAnalytics();
        }
    }

    [Fact]
    public void The_once_only_events_go_out_once_until_a_new_event_opens_them_again_save_the_days_past_the_first_week()
    {
        SendOnceOnlyEvents(0, 3, 7);
        // The same calls again add nothing, because the statistics already hold their flags.
        SendOnceOnlyEvents(0, 3, 7);
        Assert.Equal(["WeeklyEvent:EV:AVAILABLE", "WeeklyEvent:EV:MENU_OPEN", "WeeklyEvent:EV:ENTER", "WeeklyEvent:EV:ENTER_DAY_0",
            "WeeklyEvent:EV:ENTER_DAY_3", "WeeklyEvent:EV:ENTER_DAY_7"], _sent);

        // Cleared so that the list shows what the reset reopened: days 0 and 3 go out again, while
        // day 7 keeps its flag and stays silent.
        _sent.Clear();
        _analytics.ResetEventData();
        SendOnceOnlyEvents(0, 3, 7);
        Assert.Equal(["WeeklyEvent:EV:AVAILABLE", "WeeklyEvent:EV:MENU_OPEN", "WeeklyEvent:EV:ENTER", "WeeklyEvent:EV:ENTER_DAY_0",
            "WeeklyEvent:EV:ENTER_DAY_3"], _sent);
    }

    [Fact]
    public void Each_moment_is_named_by_its_categories_and_carries_its_value()
    {
        // 2 × 24 + 5 = 53 hours after the start, the value the battle results and step claims
        // carry below.
        _world.Clock.Time = 100 + 2 * Day + 5 * Hour;

        _analytics.SendEventBattleVictoryAnalytics(7);
        _analytics.SendEventBattleDefeatAnalytics(12);
        _analytics.SendEventBattlePower(1, 250.5);
        _analytics.SendEventBattleCityProgress(1, 0.5f);
        // Steps are passed counted from 0 and named from 1 (0 gives Step_001, 9 gives Step_010),
        // whereas battle numbers are written as passed.
        _analytics.SendStepsClaimedAnalytics(0, false);
        _analytics.SendStepsClaimedAnalytics(9, true);
        _analytics.SendGachaLaunchedAnalytics();
        _analytics.SendArtifactObtainedAnalytics("ART_1", 4);

        Assert.Equal([
            "WeeklyEvent:EV:Battles:Battle_007:VICTORY 53",
            "WeeklyEvent:EV:Battles:Battle_012:DEFEAT 53",
            "WeeklyEvent:EV:Battles:Battle_001:POWER 250.5",
            "WeeklyEvent:EV:Battles:Battle_001:CITY_PROGRESS 0.5",
            "WeeklyEvent:EV:Steps:Step_001:CLAIMED_FREE 53",
            "WeeklyEvent:EV:Steps:Step_010:CLAIMED_PREMIUM 53",
            "WeeklyEvent:EV:Artifacts:GACHA_LAUNCHED 2",
            "WeeklyEvent:EV:Artifacts:GACHA_LAUNCHED_DAY_2",
            "WeeklyEvent:EV:Artifacts:ART_1_OBTAINED 4",
        ], _sent);
    }

    [Fact]
    public void Without_an_event_nothing_is_sent_and_no_flag_is_spent()
    {
        _world.Availability.IsAvailable = false;
        SendOnceOnlyEvents(0);
        _analytics.SendEventBattleVictoryAnalytics(1);
        _analytics.SendStepsClaimedAnalytics(0, false);
        _analytics.SendGachaLaunchedAnalytics();
        _analytics.SendArtifactObtainedAnalytics("ART_1", 1);
        Assert.Empty(_sent);

        // Had the calls above spent the flag while no event was available, this one would send
        // nothing.
        _world.Availability.IsAvailable = true;
        _analytics.SendEventAvailableAnalytics();
        Assert.Equal(["WeeklyEvent:EV:AVAILABLE"], _sent);
    }

    /// <summary>Writes each design event as the provider names it, then its value when it has one.</summary>
    private sealed class Reports(List<string> sent) : IAnalyticsService
    {
        /// <summary>
        /// Recorded just like a plain design event, so these tests don't tell which of the two
        /// calls the service used.
        /// </summary>
        public void SendDesignEventWithDaysSinceStart(string name, IReadOnlyList<string> categories) => SendDesignEvent(name, categories);

        /// <summary>
        /// The invariant culture keeps 250.5 written with a point on any machine; without a value
        /// no trailing space is added.
        /// </summary>
        public void SendDesignEvent(string name, IReadOnlyList<string> categories, float? value = null) =>
            sent.Add(string.Join(":", categories.Append(name)) + (value is { } v ? " " + v.ToString(CultureInfo.InvariantCulture) : ""));

        public void SendQuestProgressionEvent(bool started, string questId, string cityId) => sent.Add("quest " + questId);
    }
}
