/*
 * Checks when TimersService announces a new day and a new week, both of which change at 08:00
 * local time, the week on Monday. Started builds an initialized service on a Clock that the test
 * sets by hand, and Local turns wall time in the test zone into the timestamps both use. Moving
 * the clock raises nothing by itself: events come out of Tick, which compares the time with the
 * stored stamps. Those stamps also travel through Save and Load, so several tests feed in old,
 * damaged or foreign ones.
 */
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Time.Timers;
using Duskwold.Framework.Collections;

namespace Duskwold.Tests.Framework;

public sealed class TimersTests
{
    private sealed class Clock : ITimeProvider
    {
        public int Time { get; set; }
    }

    // Central European time with its summer time: +1 in winter, +2 from the last Sunday of March at 02:00.
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test/CET", TimeSpan.FromHours(1), "CET", "CET", "CEST",
    [
        TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
    ]);

    /// <summary>
    /// The unspecified kind marks the date as plain wall time, to be read in Zone and not in the
    /// machine's own zone. Local(2026, 12, 29, 8) is therefore 07:00 UTC.
    /// </summary>
    private static int Local(int year, int month, int day, int hour, int minute = 0, int second = 0) =>
        new DateTime(year, month, day, hour, minute, second, DateTimeKind.Unspecified).ToTimestamp(Zone);

    /// <summary>
    /// The clock is set before Initialize, so that the first stamps are worked out from the test's
    /// moment. The clock is returned too, for tests that move time on.
    /// </summary>
    private static (TimersService Service, Clock Clock) Started(int now)
    {
        var clock = new Clock { Time = now };
        var service = new TimersService(clock, Zone);
        service.Initialize();
        return (service, clock);
    }

    // 2026-12-29 is a Tuesday, 2026-12-28 a Monday, 2026-12-27 a Sunday.
    [Theory]
    [InlineData(29, 7, 59, 59, 29, 4)]
    [InlineData(29, 8, 0, 0, 30, 4)]
    [InlineData(28, 7, 0, 0, 28, -3)]
    [InlineData(28, 8, 0, 0, 29, 4)]
    [InlineData(27, 23, 0, 0, 28, -3)]
    public void Next_changes_fall_at_eight_local(int day, int hour, int minute, int second, int nextDay, int nextWeekDayInJanuaryOrMinusDecember)
    {
        var (service, clock) = Started(Local(2026, 12, day, hour, minute, second));
        // One number carries both month and day: 4 means 4 January 2027, while -3 means 25 + 3,
        // that is 28 December 2026. At exactly 08:00 the change counts as passed, so Monday 08:00
        // already points to the Monday after.
        var nextWeek = nextWeekDayInJanuaryOrMinusDecember > 0
            ? Local(2027, 1, nextWeekDayInJanuaryOrMinusDecember, 8)
            : Local(2026, 12, 25 - nextWeekDayInJanuaryOrMinusDecember, 8);
        Assert.Equal(Local(2026, 12, nextDay, 8) - clock.Time, service.SecondsUntilNextDay);
        Assert.Equal(nextWeek - clock.Time, service.SecondsUntilNextWeek);
    }

    [Fact]
    public void Seconds_until_the_day_change_at_seven_is_an_hour() =>
        Assert.Equal(3600, Started(Local(2026, 12, 29, 7)).Service.SecondsUntilNextDay);

    [Fact]
    public void Day_changes_stay_at_eight_local_across_the_summer_time_change()
    {
        // Saturday 2027-03-27 10:00 CET; summer time starts on Sunday 2027-03-28 at 02:00.
        var (service, clock) = Started(Local(2027, 3, 27, 10));
        var days = 0;
        service.SubscribeToDayEvent(() => days++);
        // Sunday 08:00 summer time is 21 real hours after Saturday 10:00 winter time.
        Assert.Equal(21 * 3600, service.SecondsUntilNextDay);
        // One second past the change, because a tick at the exact stamp raises nothing. That
        // second is also why the next wait is 24 hours less one.
        clock.Time = Local(2027, 3, 28, 8) + 1;
        service.Tick(0);
        Assert.Equal(1, days);
        Assert.Equal(24 * 3600 - 1, service.SecondsUntilNextDay);
    }

    [Fact]
    public void Monday_change_raises_day_then_week_in_one_tick()
    {
        var (service, clock) = Started(Local(2026, 12, 27, 23));
        var heard = new List<string>();
        service.SubscribeToDayEvent(() => heard.Add("day"));
        service.SubscribeToWeekEvent(() => heard.Add("week"));
        clock.Time = Local(2026, 12, 28, 8);
        service.Tick(0);
        // The stamp has been reached but not passed, so the tick stays silent. One second later
        // both events come, the day first.
        Assert.Empty(heard);
        clock.Time++;
        service.Tick(0);
        Assert.Equal(["day", "week"], heard);
    }

    [Fact]
    public void A_friday_save_loaded_on_tuesday_raises_one_day_and_one_week_event()
    {
        // Friday noon stores Saturday 08:00 as the next day and Monday 08:00 as the next week. By
        // Tuesday 10:00 four day changes have gone by, yet they are raised as a single event.
        var (friday, _) = Started(Local(2026, 12, 25, 12));
        var save = friday.Save();
        var (service, _) = Started(Local(2026, 12, 29, 10));
        var heard = new List<string>();
        service.SubscribeToDayEvent(() => heard.Add("day"));
        service.SubscribeToWeekEvent(() => heard.Add("week"));
        // Subscribing comes before Load, so that an event raised while loading would be heard as
        // well as one raised by a tick. The second tick shows that neither event repeats.
        service.Load(save);
        service.Tick(0);
        service.Tick(0);
        Assert.Equal(["day", "week"], heard);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7 * 86400)]
    [InlineData(365 * 86400)]
    public void A_damaged_week_stamp_raises_only_the_week_event_and_is_recomputed(int shiftSeconds)
    {
        using var log = new LogCapture();
        var now = Local(2026, 12, 29, 10);
        var (service, _) = Started(now);
        var fresh = service.Save();
        var (loaded, _) = Started(now);
        var heard = new List<string>();
        loaded.SubscribeToDayEvent(() => heard.Add("day"));
        loaded.SubscribeToWeekEvent(() => heard.Add("week"));
        // A shift of 0 is a marker for the opposite case, a stamp one week too early: 28 December
        // 08:00, already past on the 29th. The other rows put the stamp 7 or 365 days beyond the
        // right one. The day stamp stays correct, so no day event may come with the week's.
        var damagedWeek = shiftSeconds == 0 ? fresh.nextWeekTimestamp - 7 * 86400 : fresh.nextWeekTimestamp + shiftSeconds;
        loaded.Load(new TimersSaveModel { nextDayTimestamp = fresh.nextDayTimestamp, nextWeekTimestamp = damagedWeek });
        loaded.Tick(0);
        loaded.Tick(0);
        Assert.Equal(["week"], heard);
        Assert.Equal(fresh.nextWeekTimestamp, loaded.Save().nextWeekTimestamp);
    }

    // hours the zone moves (east positive) → a Wednesday save loaded later that Wednesday hears nothing mid-week
    [Theory]
    [InlineData(3)]
    [InlineData(13)]
    [InlineData(-5)]
    public void A_zone_that_moves_raises_no_event_mid_week(int hours)
    {
        using var log = new LogCapture();
        var (wednesday, clock) = Started(Local(2026, 12, 30, 12));
        var save = wednesday.Save();
        // The offsets become UTC+4, UTC+14 and UTC-4, with no summer time. UTC+14 is the largest
        // offset TimeZoneInfo accepts, and there Wednesday 13:00 in the test zone is already
        // Thursday 02:00.
        var moved = TimeZoneInfo.CreateCustomTimeZone("Test/Moved", TimeSpan.FromHours(1 + hours), "Moved", "Moved");
        var later = new Clock { Time = clock.Time + 3600 };
        var service = new TimersService(later, moved);
        service.Initialize();
        var heard = new List<string>();
        service.SubscribeToDayEvent(() => heard.Add("day"));
        service.SubscribeToWeekEvent(() => heard.Add("week"));

        service.Load(save);
        // Six ticks ten minutes apart cover the first 50 minutes after loading, and the clock ends
        // a full hour on, at Wednesday 14:00 in the test zone.
        for (int i = 0; i < 6; i++, later.Time += 600)
            service.Tick(0);

        Assert.DoesNotContain("week", heard);
        Assert.Empty(log.Warnings);
        // From there to Monday 08:00 in the test zone is 4 days and 18 hours. The bounds leave
        // room for the zone's shift on either side, but not for a week change that slipped by
        // seven days.
        Assert.InRange(service.SecondsUntilNextWeek, 4 * 86400 - 26 * 3600, 5 * 86400 + 26 * 3600);
    }

    [Fact]
    public void A_day_stamp_beyond_the_next_change_is_replaced_by_the_fresh_one()
    {
        using var log = new LogCapture();
        var now = Local(2026, 12, 29, 10);
        var (loaded, _) = Started(now);
        var fresh = loaded.Save();
        // No tick follows: Load itself must swap the impossible day stamp for the fresh one, with
        // one warning.
        loaded.Load(new TimersSaveModel { nextDayTimestamp = int.MaxValue, nextWeekTimestamp = fresh.nextWeekTimestamp });
        Assert.Equal(fresh.nextDayTimestamp, loaded.Save().nextDayTimestamp);
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void Subscriptions_before_initialize_or_after_dispose_are_ignored()
    {
        var clock = new Clock { Time = Local(2026, 12, 29, 10) };
        var service = new TimersService(clock, Zone);
        var days = 0;
        // This handler must be dropped. Had it been kept, the first forced change would count 1
        // and the second would bring the total to 3.
        service.SubscribeToDayEvent(() => days++);
        service.Initialize();
        service.Editor_ForceDayChange();
        Assert.Equal(0, days);
        service.SubscribeToDayEvent(() => days++);
        service.Editor_ForceDayChange();
        Assert.Equal(1, days);
        service.Dispose();
        Assert.Equal(-1, service.Save().nextDayTimestamp);
        // A disposed service must take both a missing and an empty save without throwing, and must
        // not come back to life through them.
        service.Load(null);
        service.Load(new TimersSaveModel());
        Assert.False(service.IsInitialized);
    }
}
