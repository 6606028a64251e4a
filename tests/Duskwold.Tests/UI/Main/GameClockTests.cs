/*
 * Drives the header's clock widget by hand and checks its label and its day and night objects. One
 * Clock object is bound under both service interfaces, so a test changes the time or the day state
 * on it and then calls UpdateTimeLabel itself. The last test leaves the widget aside and checks
 * the service that turns the day's progress into minutes.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.Tests.Game;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Widgets.Settings;
using Duskwold.UI.Screens.Hud.Header;
using Duskwold.UI.Shell.Services;

namespace Duskwold.Tests.UI.Main;

/// <summary>The header's game clock: half-hour steps, the label rewritten only when the step changes or when forced.</summary>
public sealed class GameClockTests : IDisposable
{
    private sealed class Clock : IDayNightUIModelsService, IDayNightUIService
    {
        public int Minutes { get; set; }

        public bool IsEnabled { get; set; } = true;

        public bool IsDayTime { get; set; } = true;

        public int GetGameTimeInMinutes() => Minutes;
    }

    private readonly UiFixture _ui = new();
    private readonly Clock _clock = new();
    private readonly TimeOfDayHeaderWidget _widget;

    public GameClockTests()
    {
        var container = new DiContainer();
        container.Bind<IDayNightUIModelsService>().FromInstance(_clock).AsSingle();
        container.Bind<IDayNightUIService>().FromInstance(_clock).AsSingle();
        var root = UiKit.Screen("Clock", _ui.Scene.CreateRoot("Host"), 1);
        _widget = container.InstantiateComponent<TimeOfDayHeaderWidget>(root);
        // The label and both content objects are assigned before Initialize, so the widget has its
        // parts when it starts.
        _widget.TimeLabel = UiKit.Label(UiKit.Child(root, "Time"), "", UiKit.SmallSize, Duskwold.Engine.Color.White);
        _widget.DayContent = UiKit.Child(root, "Day");
        _widget.NightContent = UiKit.Child(root, "Night");
        _widget.Initialize();
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Times are cut down to the half hour: 605 is 10:05 and shows 10:00, 635 is 10:35 and shows
    /// 10:30. Minute 0 must be written too, although its step equals an int's default value.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(605, "10:00")]
    [InlineData(635, "10:30")]
    [InlineData(1439, "23:30")]
    public void The_clock_shows_the_half_hour_the_game_time_is_in(int minutes, string shown)
    {
        _clock.Minutes = minutes;
        _widget.UpdateTimeLabel(force: false);
        Assert.Equal(shown, _widget.TimeText);
    }

    [Fact]
    public void Within_a_half_hour_a_tick_leaves_the_label_but_a_refresh_rewrites_it_and_day_and_night_follow_every_tick()
    {
        _clock.Minutes = 605;
        _widget.UpdateTimeLabel(force: false);
        // A marker the widget would not write itself: while it stays, the label has not been
        // rewritten.
        _widget.TimeLabel!.Value = "tampered";

        // 620 is 10:20, still in the 10:00 step, so the marker survives. The day and night objects
        // must switch in that same call.
        _clock.Minutes = 620;
        _clock.IsDayTime = false;
        _widget.UpdateTimeLabel(force: false);
        Assert.Equal("tampered", _widget.TimeText);
        Assert.False(_widget.DayContent!.ActiveSelf);
        Assert.True(_widget.NightContent!.ActiveSelf);

        _widget.UpdateTimeLabel(force: true);
        Assert.Equal("10:00", _widget.TimeText);
        // 630 is the first minute of the next step, so the label changes without force.
        _clock.Minutes = 630;
        _widget.UpdateTimeLabel(force: false);
        Assert.Equal("10:30", _widget.TimeText);
    }

    /// <summary>
    /// A day has 1440 minutes. 0.99999 gives 1439.99, which is cut to 1439 and not rounded up; 1
    /// gives 1440 and has to be held at 1439.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 720)]
    [InlineData(0.99999f, 1439)]
    [InlineData(1f, 1439)] // the day's very end is its last minute, not 24:00
    public void The_game_time_is_the_days_progress_in_whole_minutes(float progress, int minutes)
    {
        var container = new DiContainer();
        container.Bind<IDayNightCycleService>().FromInstance(CallLog.Create<IDayNightCycleService>([], c => c.Answers["get_Progress"] = _ => progress)).AsSingle();
        container.Bind<DayNightUIModelsService>().AsSingle();
        Assert.Equal(minutes, container.Resolve<DayNightUIModelsService>().GetGameTimeInMinutes());
    }
}
