/*
 * Moves a TimeService by hand and compares what it raises, publishes and formats with values
 * worked out from its scale, where 15 real seconds make a game hour and 360 make a day. NewClock
 * wires the clock to a Listener that keeps unit events as text, a fixed server time and a country
 * callback that answers US. The tests then move time with Tick (real seconds), AdvanceGameTime
 * (game minutes) or SetGameTime (hours and minutes in one number, so 959 is 09:59). Lamp plays a
 * scheduled element and records when the clock switches it.
 */
using Duskwold.Framework.Time.Clock;

namespace Duskwold.Tests.Framework;

public sealed class GameClockTests
{
    private sealed class Listener : ITimeEventsListener
    {
        public readonly List<string> Events = new();

        public void OnGameMinuteElapsed(int unifiedTime) => Events.Add("minute " + unifiedTime);

        public void OnGameHourElapsed(int unifiedTime) => Events.Add("hour " + unifiedTime);

        public void OnGameDayElapsed(int unifiedTime) => Events.Add("day " + unifiedTime);
    }

    private sealed class Server : IServerTimeService
    {
        public int ServerTimeStamp => 1234;
    }

    private sealed class Lamp(int start, int finish) : ITimeScheduled
    {
        public readonly List<string> Calls = new();

        public List<TimeSchedule>? Schedule { get; } = [new TimeSchedule { startTime = start, finishTime = finish }];

        public bool IsOnSchedule { get; private set; }

        public bool IsAlive { get; set; } = true;

        public void OnTimeScheduleStart(int unifiedTime)
        {
            IsOnSchedule = true;
            Calls.Add("on " + unifiedTime);
        }

        public void OnTimeScheduleFinish(int unifiedTime)
        {
            IsOnSchedule = false;
            Calls.Add("off " + unifiedTime);
        }
    }

    /// <summary>
    /// With no country codes the US answer matches nothing in the list, so the clock keeps its
    /// 24-hour form.
    /// </summary>
    private static (TimeService Clock, Listener Listener) NewClock(params string[] amPmCountries)
    {
        var clock = new TimeService();
        var listener = new Listener();
        clock.InjectDependencies(new TimeService.Settings { countryCodesWithAMPMFormat = amPmCountries }, new Server(), listener, () => "US");
        return (clock, listener);
    }

    [Fact]
    public void Ticks_raise_only_the_units_that_changed()
    {
        var (clock, listener) = NewClock();
        // 15 s is 1/24 of the 360 s day, so the clock lands on 01:00, written 100, and the hour
        // event comes without a minute event.
        clock.Tick(15);
        Assert.Equal(["hour 100"], listener.Events);
        Assert.Equal(100, clock.GameTime);
        var (day, dayListener) = NewClock();
        day.Tick(360);
        Assert.Equal(["day 0"], dayListener.Events);
        var (minutes, minuteListener) = NewClock();
        minutes.AdvanceGameTime(5);
        Assert.Equal(["minute 5"], minuteListener.Events);
        Assert.Equal(1234, clock.RealTime);
    }

    [Fact]
    public void Setting_the_time_restarts_the_day_count()
    {
        var (clock, _) = NewClock();
        clock.Tick(360 * 3);
        // 23:30 plus 0.01 s (2.4 game seconds) stays short of midnight, so the elapsed day comes
        // from the count being reset.
        clock.SetGameTime(2330);
        clock.Tick(0.01f);
        Assert.True(clock.HasGameDayElapsed);
        Assert.Equal(0, clock.Day);
    }

    [Fact]
    public void A_window_is_entered_after_its_start_and_left_at_its_finish()
    {
        var (clock, _) = NewClock();
        var lamp = new Lamp(1000, 1200);
        clock.Register(lamp);
        // A second registration must not double the calls; the single on and off below show it.
        clock.Register(lamp);
        clock.SetGameTime(959);
        // This reaches 10:00, the start itself, which does not enter the window yet. 10:01 does,
        // and 119 minutes later 12:00 already leaves it.
        clock.AdvanceGameTime(1);
        Assert.Empty(lamp.Calls);
        clock.AdvanceGameTime(1);
        clock.AdvanceGameTime(119);
        Assert.Equal(["on 1001", "off 1200"], lamp.Calls);
    }

    [Fact]
    public void Each_tick_publishes_the_day_fraction_and_drops_destroyed_elements()
    {
        var (clock, _) = NewClock();
        var published = new List<(string Name, float Value)>();
        clock.PublishGlobal = (name, value) => published.Add((name, value));
        var destroyed = new Lamp(0, 2400) { IsAlive = false };
        clock.Register(destroyed);
        // 90 s is 06:00, a quarter of the day. The dead lamp is dropped in this tick, so reviving
        // it brings no calls although its window spans the day. One more minute gives 21600 + 60 =
        // 21660 s.
        clock.Tick(90);
        destroyed.IsAlive = true;
        clock.AdvanceGameTime(1);
        Assert.Equal([(TimeService.CyclePositionName, 0.25f), (TimeService.CyclePositionName, 21660f / 86400f)], published);
        Assert.Empty(destroyed.Calls);
    }

    /// <summary>
    /// Minutes of -1 leave the minutes out of the text; 0 still prints them.
    /// </summary>
    [Theory]
    [InlineData(0, -1, "12 AM")]
    [InlineData(0, 30, "12:30 AM")]
    [InlineData(13, 5, "01:05 PM")]
    [InlineData(12, 0, "12:00 PM")]
    public void Am_pm_texts(int hour, int minutes, string expected) => Assert.Equal(expected, TimeService.HourToAMPM(hour, minutes));

    [Fact]
    public void The_country_chooses_the_clock_form()
    {
        Assert.Equal("07:05", NewClock().Clock.ToReadableGameTime(705));
        Assert.Equal("07:05 AM", NewClock("US").Clock.ToReadableGameTime(705));
    }
}
