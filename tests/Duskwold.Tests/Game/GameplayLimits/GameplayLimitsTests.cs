/*
 * Checks how often rewards and videos may be obtained per session and per day, from counting
 * through saving and loading to the daily reset. Create joins the real limits system, use cases
 * and timers to a hand-moved clock and fixed limit rows, and the tests then drive the system or
 * its use cases. Time passes only when a test advances the clock and then ticks the timers. The
 * clock starts one minute before the day turns at 08:00 UTC, so a reset is always close.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Collections;
using Duskwold.Framework.Time.Timers;
using Duskwold.Game.GameplayLimits.Domain;
using Duskwold.Game.GameplayLimits.Persistence;
using Duskwold.Game.GameplayLimits.Services;
using Duskwold.Game.GameplayLimits.UseCases;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.TestSupport;
using Duskwold.UI.Screens.Videos.Services;

namespace Duskwold.Tests.Game.GameplayLimits;

public class GameplayLimitsTests
{
    private sealed class Clock : ITimeProvider
    {
        public int Time { get; set; }
    }

    /// <summary>
    /// The two numbers are the session limit and the daily limit, and 0 means no limit of that
    /// kind. The ids are all lower case, which matters to the currency tests.
    /// </summary>
    private sealed class Rows : IGameplayLimitsRepository
    {
        public IReadOnlyList<IGameplayLimitStaticModel> StaticModels { get; } =
        [
            new GameplayLimitStaticModel("chest", 5, 10),
            new GameplayLimitStaticModel("free", 0, 0),
            new GameplayLimitStaticModel("session_only", 3, 0),
            new GameplayLimitStaticModel("jewel_a", 0, 2),
            new GameplayLimitStaticModel("wood", 0, 1),
        ];
    }

    /// <summary>
    /// TransformJewel turns a generic id into the actual jewel and TransformJewelInverse goes back,
    /// so "jewel_a" and "sapphire" map to each other. Other ids pass through both unchanged.
    /// </summary>
    private sealed class Jewels : IJewelsService
    {
        public string Jewel => "emerald";
        public string Jewel_A => "sapphire";
        public string Jewel_B => "ruby";
        public void Initialize() { }
        public void Dispose() { }
        public bool IsJewel(string t) => t is "ruby" or "emerald" or "sapphire";
        public string TransformJewel(string t) => t switch { "jewel" => Jewel, "jewel_a" => Jewel_A, "jewel_b" => Jewel_B, _ => t };
        public string TransformJewelInverse(string t) => t == Jewel ? "jewel" : t == Jewel_A ? "jewel_a" : t == Jewel_B ? "jewel_b" : t;
    }

    // 2026-12-27 07:59:00 UTC
    private readonly Clock _clock = new() { Time = 1798358340 };
    /// <summary>
    /// Collects messages of level Error and above, so a test can require both that a bad id was
    /// logged and that a harmless call logged nothing.
    /// </summary>
    private readonly List<string> _errors = new();
    private TimersService _timers = null!;

    private (IGameplayLimitsSystem limits, GameplayLimitsUseCases useCases) Create()
    {
        var log = new Log();
        log.MessageLogged += e => { if (e.Level >= LogLevel.Error) _errors.Add(e.Message); };
        var container = new DiContainer(log: log);
        container.BindInstance(log);
        // The time zone is fixed to UTC, so the day turns at the same moment on every machine. The
        // timers are initialised before the limits, whose daily reset depends on them.
        _timers = new TimersService(_clock, TimeZoneInfo.Utc);
        _timers.Initialize();
        container.Bind<ITimersService>().FromInstance(_timers);
        container.Bind<IGameplayLimitsRepository>().FromInstance(new Rows());
        container.Bind<IJewelsService>().FromInstance(new Jewels());
        container.Bind<IGameplayLimitsSystem>().To<GameplayLimitsSystem>().AsSingle();
        container.Bind<GameplayLimitsUseCases>().AsSingle();
        var limits = container.Resolve<IGameplayLimitsSystem>();
        limits.Initialize();
        return (limits, container.Resolve<GameplayLimitsUseCases>());
    }

    /// <summary>
    /// A daily video reads its limit as it stands: the videos left (the smaller of the session's and the day's, never
    /// below 0) over the day's limit, and the time until the day turns; a watched one counts against it. An id no row
    /// has is logged and reads nothing of nothing.
    /// </summary>
    [Fact]
    public void A_daily_video_reads_its_limit_live_and_a_watched_one_counts_against_it()
    {
        var (limits, _) = Create();
        var texts = GameTexts.Load();
        var daily = new DailyVideosUIService();
        new DiContainer().Inject(daily, limits, texts);
        // The model is fetched once and read again after each change below, so its values must be
        // computed on reading.
        var video = daily.GetDailyVideoModel("chest");

        Assert.Equal(("chest", 5, 10, "5/10"), (video.Id, video.VideosLeft, video.MaxVideos, video.VideosInfoFormatted));
        for (var i = 0; i < 4; i++)
            daily.OnVideoCompleted("chest");
        // Four watched videos leave 5 - 4 = 1 for the session and 10 - 4 = 6 for the day, and the
        // smaller is shown.
        Assert.Equal("1/10", video.VideosInfoFormatted);
        daily.OnVideoCompleted("chest");
        // The sixth video goes one past the session limit: 5 - 6 would be -1, which must show as
        // 0.
        daily.OnVideoCompleted("chest");
        Assert.Equal((0, "0/10"), (video.VideosLeft, video.VideosInfoFormatted));
        // 07:59:00, a minute before the day turns at 08:00
        Assert.Equal(60.ToShortReadableTime(2, texts: texts), video.ReloadRemainingTimeFormatted);

        var missing = daily.GetDailyVideoModel("NO_SUCH_VIDEO");
        Assert.Equal("0/0", missing.VideosInfoFormatted);
        Assert.Equal(["Not possible to found gameplay limit with id NO_SUCH_VIDEO"], _errors);
    }

    [Fact]
    public void Counting_reaches_a_session_or_daily_limit_and_never_obtains_below_zero()
    {
        var (limits, _) = Create();
        // Loading restores the daily counter only, so the session starts at 0. After adding 2, the
        // session has 3 left and the day 10 - 9 = 1, and the day decides.
        limits.Load(new GameplayLimitsSaveModel { gameplayLimits = [new() { id = "chest", dailyCounter = 7 }] });
        limits.IncreaseLimitCounter("chest", 2);
        Assert.Equal(1, limits.GetMaxObtainableAmount("chest"));
        Assert.False(limits.HasReachedLimit("chest"));

        limits.IncreaseLimitCounter("chest", 3);
        // Counters are not capped at their limits: the daily one stands at 12 of 10. Only the
        // obtainable amount is held at 0.
        Assert.Equal((5, 12), (limits.Find("chest")!.Model.SessionCounter, limits.Find("chest")!.Model.DailyCounter));
        Assert.True(limits.HasReachedLimit("chest"));
        Assert.Equal(0, limits.GetMaxObtainableAmount("chest"));

        limits.DecreaseLimitCounter("chest", 6);
        // Each counter is lowered on its own and stops at zero: 5 - 6 gives 0 for the session, 12
        // - 6 gives 6 for the day.
        Assert.Equal((0, 6), (limits.Find("chest")!.Model.SessionCounter, limits.Find("chest")!.Model.DailyCounter));
    }

    [Fact]
    public void A_row_with_no_limits_is_limited_yet_never_reached_and_an_unknown_id_is_unlimited()
    {
        var (limits, _) = Create();
        limits.IncreaseLimitCounter("free", 1000);
        // Being limited means having a row, even one whose two limits are 0. Without a ceiling the
        // obtainable amount is int.MaxValue, the same as for an unknown id.
        Assert.True(limits.IsLimited("free"));
        Assert.False(limits.HasReachedLimit("free"));
        Assert.Equal(int.MaxValue, limits.GetMaxObtainableAmount("free"));

        limits.IncreaseLimitCounter("nothing", 5);
        Assert.False(limits.IsLimited("nothing"));
        Assert.False(limits.HasReachedLimit("nothing"));
        Assert.Equal(int.MaxValue, limits.GetMaxObtainableAmount("nothing"));
        // This must come before the Find below. Counting and querying an unknown id are silent,
        // while Find returns null and logs an error.
        Assert.Empty(_errors);
        Assert.Null(limits.Find("nothing"));
        Assert.Equal(["Not possible to found gameplay limit with id nothing"], _errors);
    }

    [Fact]
    public void The_save_keeps_only_daily_counters_above_zero_and_loading_ignores_unknown_ids()
    {
        var (limits, _) = Create();
        Assert.Empty(limits.Save().gameplayLimits!);
        limits.IncreaseLimitCounter("session_only", 2);
        limits.IncreaseLimitCounter("jewel_a", 1);
        // The session_only row was counted too but is left out, as it has no daily limit and
        // nothing in it has to outlast the session.
        Assert.Equal(["jewel_a"], limits.Save().gameplayLimits!.Select(r => r.id));

        limits.Load(new GameplayLimitsSaveModel { gameplayLimits = [new() { id = "gone", dailyCounter = 3 }, new() { id = "wood", dailyCounter = 1 }] });
        // A null list and a null save are both accepted and clear nothing: wood keeps the 1 loaded
        // just before and is at its daily limit of 1.
        limits.Load(new GameplayLimitsSaveModel { gameplayLimits = null });
        limits.Load(null);
        Assert.True(limits.HasReachedLimit("wood"));
    }

    [Fact]
    public void The_day_change_at_eight_zeroes_daily_counters_and_keeps_the_session_ones()
    {
        var (limits, _) = Create();
        limits.IncreaseLimitCounter("chest", 4);
        limits.IncreaseLimitCounter("session_only", 3);
        Assert.Equal(60, limits.GetRemainingTime());

        _clock.Time += 60;
        _timers.Tick(60);
        // The clock now reads exactly 08:00:00 and the counter is still 4. The reset comes with
        // the next second, so a change to this comparison would show here.
        Assert.Equal(4, limits.Find("chest")!.Model.DailyCounter);

        _clock.Time += 1;
        _timers.Tick(1);
        Assert.Equal((4, 0), (limits.Find("chest")!.Model.SessionCounter, limits.Find("chest")!.Model.DailyCounter));
        // A row without a daily limit is skipped by the reset, so its daily counter keeps its 3.
        Assert.Equal(3, limits.Find("session_only")!.Model.DailyCounter);
        Assert.True(limits.HasReachedLimit("session_only"));

        // Once disposed, the limits must let another whole day pass without an exception; nothing
        // else is asserted here.
        limits.Dispose();
        _clock.Time += 86400;
        _timers.Tick(1);
    }

    /// <summary>
    /// Both chest kinds share one counter and each jewel is counted by its generic id. Other ids
    /// come back as they are, including the capital letter in "Wood".
    /// </summary>
    [Theory]
    [InlineData("common_chest", "chest")]
    [InlineData("starter_chest", "chest")]
    [InlineData("emerald", "jewel")]
    [InlineData("sapphire", "jewel_a")]
    [InlineData("ruby", "jewel_b")]
    [InlineData("Wood", "Wood")]
    [InlineData("chest", "chest")]
    public void Rewards_are_counted_under_their_generic_id(string reward, string generic)
    {
        Assert.Equal(generic, Create().useCases.TransformToGenericReward(reward));
    }

    [Fact]
    public void Queries_lower_case_the_currency_while_counting_does_not()
    {
        var (limits, useCases) = Create();
        // Counts under "Wood", which matches no row, so nothing is stored. The query below looks
        // for "wood" and finds it still at 0.
        useCases.IncreaseCurrencyCounter("Wood", 1);
        Assert.False(useCases.IsCurrencyLimitReached("Wood"));
        useCases.IncreaseCurrencyCounter("wood", 1);
        Assert.True(useCases.IsCurrencyLimitReached("Wood"));
        Assert.Equal(0, useCases.GetMaxObtainableAmount("WOOD"));
        // Unlike the two queries above, this one does not find the "wood" row from the capitalised
        // spelling.
        Assert.False(useCases.IsLimitedCurrency("Wood"));
        // The sapphire is counted as jewel_a, whose daily limit is 2, so this single call reaches
        // it.
        useCases.IncreaseCurrencyCounter("sapphire", 2);
        Assert.True(limits.HasReachedLimit("jewel_a"));
    }

    [Fact]
    public void Each_save_holds_the_daily_counters_as_they_stand_after_every_kind_of_change()
    {
        var (limits, _) = Create();
        // Writes the saved rows as text, such as "chest=2 wood=1", in the order in which the save
        // lists them.
        string Counters() => string.Join(" ", limits.Save().gameplayLimits!.Select(l => l.id + "=" + l.dailyCounter));
        (Action Change, string Counters)[] steps =
        [
            (() => limits.IncreaseLimitCounter("chest", 3), "chest=3"),
            (() => limits.IncreaseLimitCounter("nope", 3), "chest=3"),
            (() => limits.DecreaseLimitCounter("chest", 1), "chest=2"),
            (() => limits.Load(new GameplayLimitsSaveModel { gameplayLimits = [new() { id = "wood", dailyCounter = 1 }] }), "chest=2 wood=1"),
            (() => { _clock.Time += 61; _timers.Tick(61); }, ""),
            (() => limits.IncreaseLimitCounter("jewel_a", 1), "jewel_a=1"),
            (() => limits.Initialize(), ""),
        ];

        foreach (var (change, counters) in steps)
        {
            change();
            Assert.Equal(counters, Counters());
            // Two saves with no change between them must return the same object, so the save is
            // kept and reused. The comparison above guards the other side: every kind of change
            // must refresh it.
            Assert.Same(limits.Save(), limits.Save());
        }
    }
}
