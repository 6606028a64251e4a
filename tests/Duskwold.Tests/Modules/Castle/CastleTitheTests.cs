/*
 * Checks when the castle system finds a tithe due, and when it offers one, by moving a fake server
 * clock and counting what the offer fake records. A typical test enters the castle, which fixes
 * the start of the first period, adds seconds to the clock, then calls Tick so that the system
 * looks again. Moving the clock alone offers nothing. Whether a tithe is due is asserted apart
 * from whether it was offered, since a due tithe can wait while the castle is closed.
 */
namespace Duskwold.Tests.Modules.Castle;

public sealed class CastleTitheTests
{
    /// <summary>
    /// A fixed offset with no daylight rules, so local hours differ from UTC by exactly two hours
    /// whatever the date or machine.
    /// </summary>
    private static readonly TimeZoneInfo PlusTwo =
        TimeZoneInfo.CreateCustomTimeZone("test+2", TimeSpan.FromHours(2), "test+2", "test+2");

    /// <summary>
    /// The clock must be set before the entry, because the first period's start is worked out from
    /// the time of entering.
    /// </summary>
    private static async Task<CastleWorld> EnteredAt(int hour, int minute, TimeZoneInfo? zone = null)
    {
        var world = new CastleWorld(zone);
        world.SetLocal(2026, 3, 10, hour, minute);
        await EnterWithScene(world);
        return world;
    }

    /// <summary>Enters the castle past its scene (the scene is drawn elsewhere): the phase and the first period are the system's.</summary>
    private static async Task EnterWithScene(CastleWorld world)
    {
        // Without this the scene fake answers false and the entry fails, as the last test shows.
        world.Scene.Open = true;
        Assert.True(await world.System.EnterCastleCity(true, CancellationToken.None));
    }

    /// <summary>
    /// The refresh hour is 8:00 local. Entering at 7:59 starts the period at 8:00 the day before,
    /// so one minute completes a day and brings an offer. Entering at 8:01 starts it at 8:00 the
    /// same day, so one minute brings nothing and 24 hours bring one offer. Reading the hour in UTC
    /// would put 7:59 at 5:59 and break the first case.
    /// </summary>
    [Theory]
    [InlineData(7, 59, 1, 1)]
    [InlineData(8, 1, 1, 0)]
    [InlineData(8, 1, 24 * 60, 1)]
    public async Task The_first_period_starts_at_the_last_refresh_hour_in_local_time(int hour, int minute, int minutesLater, int expectedOffers)
    {
        using var world = await EnteredAt(hour, minute, PlusTwo);
        world.Clock.Time += minutesLater * 60;
        world.Tick(1f);
        Assert.Equal(expectedOffers, world.Tithe.Offered.Count);
    }

    /// <summary>The footer's castle badge: a due tithe lights it only while the castle is open to the player.</summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    public async Task The_castle_badge_shows_a_due_tithe_only_while_the_castle_is_open(bool dayPassed, bool castleOpen, bool notice)
    {
        var unlocks = new Duskwold.Tests.UI.Main.GameplayFeaturesUIServiceTests.Unlocks { Castle = castleOpen };
        var world = new CastleWorld(install: container =>
        {
            container.BindInstance<Duskwold.Game.GameplayFeatures.Domain.IGameplayFeaturesSystem>(unlocks).AsSingle();
            container.Bind<Duskwold.UI.Screens.Hud.Indicators.CastleNotice>().AsSingle();
        });
        using var _ = world;
        world.SetLocal(2026, 3, 10, 9, 0);
        await EnterWithScene(world);
        // Entering at 9:00 already leaves the period an hour old, so the added day makes the tithe
        // due with time to spare.
        if (dayPassed) world.Clock.Time += 86400 + 60;
        Assert.Equal(dayPassed, world.System.HasTitheToGive);

        Assert.Equal(notice, world.Heroes.Container.Resolve<Duskwold.UI.Screens.Hud.Indicators.CastleNotice>().HasTitheToGive());
    }

    /// <summary>A day that ends while the castle's screens give way to the village's opens no popup under the cover
    /// (it would still be coming in when the village's screens come and stay over them): it waits for the next visit.</summary>
    [Fact]
    public async Task A_day_ending_on_the_way_out_is_not_offered_on_the_way()
    {
        using var world = await EnteredAt(9, 0);
        // An unfinished source holds the exit halfway, so the day ends and the ticks run while the
        // castle is still being left.
        world.Scene.Exit = new TaskCompletionSource<bool>();
        var leaving = world.System.ExitCastleCity(false, CancellationToken.None);
        world.Clock.Time += 86400;
        world.Tick(2f);
        Assert.Empty(world.Tithe.Offered);
        world.Scene.Exit.SetResult(true);
        Assert.True(await leaving);
        Assert.False(world.System.IsCastlePhase);
        // The offer was held back but not lost: the day still counts as due after the exit.
        Assert.True(world.System.HasTitheToGive);
    }

    [Fact]
    public async Task Each_day_count_is_offered_once_until_the_tithe_is_taken()
    {
        using var world = await EnteredAt(9, 0);
        // Three days after 9:00 is three days and one hour after the 8:00 start, so the offer
        // carries 3. The three ticks that follow must still give a single offer, and only a new
        // day count, 4, brings another.
        world.Clock.Time += 3 * 86400;
        world.Tick(3f);
        Assert.Equal([3], world.Tithe.Offered);
        world.Clock.Time += 86400;
        world.Tick(1f);
        Assert.Equal([3, 4], world.Tithe.Offered);
        world.System.OnTitheCompleted();
        Assert.False(world.System.HasTitheToGive);
    }

    [Fact]
    public async Task A_clock_set_back_makes_nothing_due_and_taking_the_tithe_never_reopens_paid_days()
    {
        using var world = await EnteredAt(9, 0);
        var start = world.System.LastTitheTimestamp;
        world.Clock.Time -= 5 * 86400;
        world.Tick(2f);
        Assert.Empty(world.Tithe.Offered);
        Assert.False(world.System.HasTitheToGive);
        // Completing a tithe while the clock is behind the start must leave the start where it is.
        // Were it moved back five days, returning the clock would make those days due a second
        // time. Instead the clock ends at 10:00, two hours into the same period.
        world.System.OnTitheCompleted();
        Assert.Equal(start, world.System.LastTitheTimestamp);
        world.Clock.Time += 5 * 86400 + 3600;
        Assert.False(world.System.HasTitheToGive);
    }

    [Fact]
    public async Task The_tithe_is_never_offered_outside_the_castle_and_not_before_the_first_entry()
    {
        using var world = new CastleWorld();
        world.SetLocal(2026, 3, 10, 9);
        // Before the first entry the start is 0, which must count as no period rather than as one
        // that began in 1970.
        world.Clock.Time += 10 * 86400;
        world.Tick(2f);
        Assert.False(world.System.HasTitheToGive);
        Assert.Empty(world.Tithe.Offered);
        await EnterWithScene(world);
        Assert.True(await world.System.ExitCastleCity(true, CancellationToken.None));
        world.Clock.Time += 2 * 86400;
        world.Tick(2f);
        Assert.True(world.System.HasTitheToGive);
        Assert.Empty(world.Tithe.Offered);
    }

    /// <summary>The developer's shortcut: each use starts the period a day earlier, so a day's tithe is due at once;
    /// before the first entry there is no period to move.</summary>
    [Fact]
    public async Task Reducing_the_tithe_day_starts_the_period_a_day_earlier_once_there_is_one()
    {
        using var world = new CastleWorld();
        world.SetLocal(2026, 3, 10, 9);
        world.System.ReduceTitheDay();
        Assert.Equal(0, world.System.LastTitheTimestamp);
        await EnterWithScene(world);
        var start = world.System.LastTitheTimestamp;

        world.System.ReduceTitheDay();
        world.Tick(1f);
        world.System.ReduceTitheDay();
        world.Tick(1f);

        Assert.Equal(start - 2 * 86400, world.System.LastTitheTimestamp);
        Assert.Equal([1, 2], world.Tithe.Offered);
    }

    [Fact]
    public async Task Entering_without_a_castle_scene_leaves_the_phase_off()
    {
        using var world = new CastleWorld();
        // The scene fake is closed by default, so the entry returns false and must not start a
        // period either.
        Assert.False(await world.System.EnterCastleCity(true, CancellationToken.None));
        Assert.False(world.System.IsCastlePhase);
        Assert.Equal(0, world.System.LastTitheTimestamp);
    }
}
