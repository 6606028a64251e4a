/*
 * Checks the day and night clock against fakes that record what it does to the light, the events
 * and the registered elements. Clock() binds the settings and the fakes, builds and initializes
 * the service, then loads a save to set the time of day. The tests move time with Tick or override
 * it with a forced hour, then read the clock and the recordings back. The first day or night event
 * comes with a tick, so tests that compare events run Tick(0) first.
 */
using Duskwold.Engine;
using Duskwold.Engine.Platform;
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.Modules.DayNightCycle.Persistence;
using Duskwold.Modules.DayNightCycle.Services;

namespace Duskwold.Tests.City;

public class DayNightCycleTests
{
    /// <summary>
    /// Only colour writes are counted, because the once-a-minute limit is checked on them;
    /// intensity calls leave no trace.
    /// </summary>
    private sealed class Light : IGlobalLight
    {
        public int Colours { get; private set; }
        public void SetColor(Color color) => Colours++;
        public void SetIntensity(float intensity) { }
        public void ResetIntensity() { }
    }

    private sealed class Events : IDayNightEventsEmitter
    {
        public List<string> Seen { get; } = [];
        public void OnDayStarted() => Seen.Add("DAY");
        public void OnNightStarted() => Seen.Add("NIGHT");
    }

    /// <summary>
    /// Ranges are half-open: (21, 24) covers hours 21 to 23, and hour 7 is outside (0, 7). A range
    /// cannot wrap past midnight, so a night takes two of them.
    /// </summary>
    private sealed class Element(params (int, int)[] ranges) : IDayNightElement
    {
        public bool IsOn { get; private set; }
        public bool IsValid => true;
        public bool ShouldBeOn(int hour) => ranges.Any(r => r.Item1 <= hour && hour < r.Item2);
        public void TurnOn() => IsOn = true;
        public void TurnOff() => IsOn = false;
    }

    /// <summary>
    /// Progress is a fraction of the day and the hour is the whole part of progress times 24: 0.5
    /// gives 12, and 0.95 gives 22.8, read as 22. The fakes are bound before Make so that the
    /// service can receive them.
    /// </summary>
    private static (DayNightCycleService Clock, Events Events, Light Light, CityTestKit Kit) Clock(float progress = 0.5f)
    {
        var kit = new CityTestKit();
        var events = new Events();
        var light = new Light();
        kit.Container.BindInstance(new DayNightSettings());
        kit.Container.Bind<IGlobalLight>().FromInstance(light);
        kit.Container.Bind<IDayNightEventsEmitter>().FromInstance(events);
        // The random file name keeps a preference written by one test, such as switching the cycle
        // off, from being read by another.
        kit.Container.BindInstance(new PreferenceStore(Path.Combine(Path.GetTempPath(), $"dn-{Guid.NewGuid():N}.json"), kit.Log));
        var clock = kit.Make<DayNightCycleService>();
        clock.Initialize();
        clock.LoadPersistentModel(new DayNightCycleSaveModel { dayTimeProgress = progress });
        return (clock, events, light, kit);
    }

    /// <summary>
    /// At 30 s an hour a day lasts 720 s. In the third row 360 s adds 12 hours to 22.8, and 34.8
    /// wraps to 10.8. In the last row 3600 s is five days in a single tick, and the days and nights
    /// passed on the way raise nothing.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 12, "DAY")]          // the first tick applies the hour and tells it
    [InlineData(0.5f, 30f, 13, "DAY")]         // 30 s is one game hour at the default speed
    [InlineData(0.95f, 360f, 10, "NIGHT,DAY")] // from hour 22 past midnight to hour 10: one day start
    [InlineData(0.95f, 3600f, 22, "NIGHT")]    // five whole days: the same hour, no new event
    public void Ticks_move_the_clock_and_raise_one_event_per_change_of_day_or_night(float start, float seconds, int hour, string events)
    {
        var (clock, seen, _, _) = Clock(start);
        clock.Tick(0);
        clock.Tick(seconds);
        Assert.Equal(hour, clock.Hour);
        Assert.Equal(events.Split(','), seen.Seen);
    }

    /// <summary>
    /// The hour is read without a tick, so a forced hour shows at once. A refused one leaves the
    /// loaded noon in place. 24 is kept as 24, not wrapped to 0, and counts as night.
    /// </summary>
    [Theory]
    [InlineData(25, false)]
    [InlineData(-1, false)]
    [InlineData(24, true)]
    [InlineData(3, true)]
    public void Forced_hours_from_0_to_24_are_taken_and_others_logged(int hour, bool accepted)
    {
        var (clock, _, _, kit) = Clock();
        clock.SetForcedHour(hour);
        Assert.Equal(accepted ? hour : 12, clock.Hour);
        Assert.Equal(!accepted, kit.Lines.Contains($"Invalid forced hour: {hour} (should be [0, 24])"));
        if (hour == 24) Assert.True(clock.IsNightTime);
    }

    [Fact]
    public void Switching_the_cycle_off_at_night_shows_noon_at_the_next_tick_and_then_holds_it()
    {
        var (clock, seen, _, _) = Clock(23f / 24);
        clock.Tick(0);
        Assert.Equal(["NIGHT"], seen.Seen);

        clock.IsEnabledPref = false;
        clock.Tick(0.1f);
        Assert.Equal(["NIGHT", "DAY"], seen.Seen);
        Assert.Equal(12, clock.Hour);

        // while off the clock stands at noon and no hour can be forced
        clock.SetForcedHour(3);
        // A running clock would move 20 game hours in 600 s, so an unchanged progress of 0.5 shows
        // that time is really held.
        clock.Tick(600f);
        Assert.False(clock.IsEnabledPref);
        Assert.Equal(0.5f, clock.Progress);
        Assert.Equal(["NIGHT", "DAY"], seen.Seen);
    }

    [Fact]
    public void Night_elements_switch_by_their_ranges_and_the_light_changes_at_most_once_a_game_minute()
    {
        var (clock, _, light, _) = Clock(0.5f);
        var lamp = new Element((21, 24), (0, 7));
        clock.Register(lamp);
        // The hours sit on the edges of the two ranges, with 0 following 23 to cross midnight.
        // Tick(0) applies the forced hour without moving time.
        foreach (var (hour, on) in new[] { (21, true), (23, true), (0, true), (6, true), (7, false), (20, false) })
        {
            clock.SetForcedHour(hour);
            clock.Tick(0);
            Assert.Equal(on, lamp.IsOn);
        }
        clock.ClearForcedHour();
        var before = light.Colours;
        // Ten ticks add up to 0.1 s and a game minute lasts 30 / 60 = 0.5 s, so at most one minute
        // boundary can be crossed.
        for (var i = 0; i < 10; i++) clock.Tick(0.01f);
        Assert.True(light.Colours - before <= 1);
    }

    [Fact]
    public void A_forced_update_brings_every_element_to_a_restored_hour_without_waiting_for_the_hour_to_change()
    {
        var (clock, _, _, _) = Clock(0.5f);
        clock.Tick(0);
        var lamp = new Element((21, 24), (0, 7));
        var shutter = new Element((7, 21));
        clock.Register(lamp);
        clock.Register(shutter);
        clock.Pause();
        clock.LoadPersistentModel(new DayNightCycleSaveModel { dayTimeProgress = 0.95f });
        // No tick has run since the elements were registered, and they still show the state for
        // hour 12 although the save has moved the clock to 22.
        Assert.Equal((false, true), (lamp.IsOn, shutter.IsOn));

        clock.ForceUpdateDayNightElements();

        Assert.Equal((22, true, false), (clock.Hour, lamp.IsOn, shutter.IsOn));
    }

    [Fact]
    public void A_non_positive_hour_length_is_logged_and_the_default_is_used()
    {
        var kit = new CityTestKit();
        kit.Container.BindInstance(new DayNightSettings());
        kit.Container.Bind<IGlobalLight>().FromInstance(new Light());
        kit.Container.Bind<IDayNightEventsEmitter>().FromInstance(new Events());
        kit.Container.BindInstance(new PreferenceStore(Path.Combine(Path.GetTempPath(), $"dn-{Guid.NewGuid():N}.json"), kit.Log));
        // Clock() binds no globals, so the service is set up by hand here; the zero must be bound
        // before Make to reach it.
        kit.Container.Bind<Duskwold.Framework.Shared.Globals.IGlobalsSystem>().FromInstance(new Globals(("DAY_CYCLE_HOUR_DURATION", 0)));
        var clock = kit.Make<DayNightCycleService>();
        clock.Initialize();
        // One default hour of 30 s takes the clock from hour 12 to 13, which a length of zero
        // could not give.
        clock.Tick(30);
        Assert.Equal(13, clock.Hour);
        Assert.Contains(kit.Lines, l => l.Contains("DAY_CYCLE_HOUR_DURATION is 0"));
    }
}
