/*
 * Tests the timed video bonus: how videos add time, how ticks use it up, what is loaded and saved,
 * and when the daily reward opens. The constructor wires the service to its data service and event
 * emitter, with limits and ad ownership held in objects the tests change directly. Events pass
 * through Heard, which notes them in _events on their way to the emitter. A test sets the time
 * with Load, acts on the service, then reads its state, the events and the counters.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.VideoMultiplier.Domain;
using Duskwold.Modules.VideoMultiplier.Persistence;
using Duskwold.Modules.VideoMultiplier.Services;
using Duskwold.Modules.VideoMultiplier.UseCases;
using Duskwold.Modules.Videos.Domain;
using Duskwold.Server.Save;
using Duskwold.Tests.Save;

namespace Duskwold.Tests.Modules.VideoMultiplier;

/// <summary>The video multiplier with its real data service and emitter over counters, videos and saves the test holds.</summary>
public sealed class VideoMultiplierTests
{
    /// <summary>
    /// The exact remaining time the service reports once royal no-ads is owned; the tests compare
    /// against it without a tolerance.
    /// </summary>
    private const float Permanent = float.MaxValue;

    private readonly Limits _limits = new();
    private readonly NoAds _noAds = new();
    private readonly List<string> _journal = [];
    private readonly List<string> _events = [];
    private readonly IVideoMultiplierService _multiplier;

    private sealed class Limits : IVideoMultiplierLimits
    {
        /// <summary>
        /// Three videos make up the daily quota and one reward may be claimed a day. Tests that
        /// need the rows absent clear this dictionary.
        /// </summary>
        public Dictionary<string, int> Daily { get; } = new() { ["VIDEO_MULTIPLIER_X2"] = 3, ["VIDEO_MULTIPLIER_REWARD"] = 1 };

        public Dictionary<string, int> Counted { get; } = new();

        public List<string> Statistics { get; } = [];

        public int GetDailyLimit(string limitId) => Daily.GetValueOrDefault(limitId);

        /// <summary>
        /// An id without a row gives int.MaxValue, meaning no limit. One with a row gives what is
        /// left, which can fall below zero because the counter is raised without a check: a fourth
        /// video against a limit of 3 gives -1.
        /// </summary>
        public int GetMaxObtainableAmount(string limitId) => Daily.TryGetValue(limitId, out var limit) ? limit - Counted.GetValueOrDefault(limitId) : int.MaxValue;

        /// <summary>
        /// The row has to exist first: GetDailyLimit gives 0 for an unknown id, yet such an id
        /// never counts as reached.
        /// </summary>
        public bool HasReachedLimit(string limitId) => Daily.ContainsKey(limitId) && GetMaxObtainableAmount(limitId) <= 0;

        public void IncreaseLimitCounter(string limitId) => Counted[limitId] = Counted.GetValueOrDefault(limitId) + 1;

        public void AddCityStatistic(string statisticId) => Statistics.Add(statisticId);
    }

    /// <summary>
    /// One object answers for both ad interfaces, so a test sets ownership and the royal variant in
    /// the same place. Royal alone does not grant no-ads; Owned has to be set as well.
    /// </summary>
    private sealed class NoAds : IVideosSystem, INoAdsTypeAbTestService
    {
        public bool Owned { get; set; }

        public bool Royal { get; set; }

        public bool HasVideo => true;

        public bool HasNoAds => Owned;

        public bool HasNoAdsVisible => false;

        public bool IsVideoBeingWatched => false;

        /// <summary>
        /// The video finishes inside the call, so a test can assert the result of TryAddTime on the
        /// very next line.
        /// </summary>
        public void WatchVideo(string context, IVideoEventsListener listener) => listener.OnVideoFinished();

        public bool IsRoyal() => Royal;

        public bool IsLegacy() => !Royal;
    }

    public VideoMultiplierTests()
    {
        var container = new DiContainer();
        container.BindInstance<IVideoMultiplierLimits>(_limits);
        container.BindInstance<IVideosSystem>(_noAds);
        container.BindInstance<INoAdsTypeAbTestService>(_noAds);
        container.BindInstance(Recorder.Create<ISaveService>(_journal));
        var buildings = Recorder.Create<IBuildingsSystem>(_journal);
        // Code that asks for all the buildings gets an empty array it can walk, so the tests need
        // no building controllers.
        Recorder.Of(buildings).Answers["FindAll"] = _ => Array.Empty<IOutputBuildingController>();
        container.BindInstance(buildings);
        container.BindInstance<IGlobalsSystem>(new DefaultGlobals());
        container.Bind<IVideoMultiplierDataService>().To<VideoMultiplierDataService>().AsSingle();
        // The listener given to the service is Heard wrapped around an emitter the container
        // builds, so the emitter's own effects, such as counters and saves, still take place.
        container.Bind<IVideoMultiplierEventsListener>().FromMethod(c => new Heard(c.Instantiate<VideoMultiplierEventsEmitter>(), _events)).AsSingle();
        container.Bind<IVideoMultiplierService>().To<VideoMultiplierService>().AsSingle();
        _multiplier = container.Resolve<IVideoMultiplierService>();
        _multiplier.Initialize();
    }

    /// <summary>Writes each event down before the real emitter handles it.</summary>
    private sealed class Heard(IVideoMultiplierEventsListener emitter, List<string> events) : IVideoMultiplierEventsListener
    {
        public void OnTimeAdded(float deltaAmount, float totalAmount)
        {
            events.Add($"added {deltaAmount} {totalAmount}");
            emitter.OnTimeAdded(deltaAmount, totalAmount);
        }

        public void OnTimeEnded()
        {
            events.Add("ended");
            emitter.OnTimeEnded();
        }

        public void OnDailyRewardClaimed()
        {
            events.Add("claimed");
            emitter.OnDailyRewardClaimed();
        }
    }

    /// <summary>
    /// Sets the remaining time in seconds. A load raises no event, so _events holds only what the
    /// test does afterwards.
    /// </summary>
    private void Load(float seconds) => _multiplier.Load(new VideoMultiplierSaveModel { timeLeft = seconds });

    [Fact]
    public void A_video_adds_an_hour_up_to_the_cap_and_the_listener_still_hears_the_whole_hour()
    {
        Load(11.5f * 3600);
        _multiplier.TryAddTime();
        // 11.5 hours are 41400 seconds; a further 3600 would make 45000, which is cut to the cap
        // of 43200, or 12 hours. Only 1800 were really gained, but the event carries the full
        // 3600.
        Assert.Equal(43200f, _multiplier.RemainingTime);
        Assert.Equal(["added 3600 43200"], _events);
        Assert.Equal(1, _limits.Counted["VIDEO_MULTIPLIER_X2"]);
        Assert.Equal(["x2_video_watched"], _limits.Statistics);
        Assert.Contains("ISaveService.Save", _journal);
        Assert.Equal(2f, _multiplier.CurrentMultiplier);
    }

    [Fact]
    public void The_developer_keys_log_the_remaining_time_and_add_one_videos_time()
    {
        var log = new Engine.Log();
        var logged = new List<string>();
        log.MessageLogged += e => logged.Add(e.Message);
        var shortcuts = new VideoMultiplierShortcuts(_multiplier, log);
        Load(600);
        shortcuts.LogRemainingTime();
        shortcuts.AddBonusTime();
        // The 600 seconds loaded plus 3600 for one video. The first message was logged before the
        // addition, so it still shows 600.
        Assert.Equal(4200f, _multiplier.RemainingTime);
        Assert.Equal(["#VIDEO MULTIPLIER SHORTCUTS# Bonus remaining time: 600s", "#VIDEO MULTIPLIER SHORTCUTS# Bonus time added. Current time left: 4200s"], logged);
    }

    [Theory]
    [InlineData(2f, 3f)]
    [InlineData(5 * 3600f, 13 * 3600f)]
    public void A_tick_past_the_end_leaves_exactly_0_and_is_told_once(float left, float tick)
    {
        Load(left);
        _multiplier.Tick(tick);
        // Runs with the time already at 0: it must neither take the time below zero nor raise the
        // end a second time.
        _multiplier.Tick(1f);
        Assert.Equal(0f, _multiplier.RemainingTime);
        Assert.Equal(["ended"], _events);
        Assert.False(_multiplier.IsMultiplierActive);
        Assert.Equal(1f, _multiplier.CurrentMultiplier);
    }

    [Theory]
    [InlineData(50000f, 43200f)]
    [InlineData(-5f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(1800f, 1800f)]
    public void A_load_is_cut_to_the_cap_and_raises_nothing(float saved, float loaded)
    {
        // NaN fails every ordered comparison, so a plain clamp between 0 and the cap would let it
        // through; it has to load as 0, like a negative time.
        Load(saved);
        Assert.Equal(loaded, _multiplier.RemainingTime);
        Assert.Empty(_events);
    }

    [Fact]
    public void Royal_no_ads_pins_the_time_once_for_good_adds_nothing_and_keeps_the_stored_time()
    {
        _noAds.Owned = true;
        _noAds.Royal = true;
        _multiplier.Tick(1f);
        _multiplier.Tick(1f);
        // The video is still counted towards the daily limit, but it adds no time and raises no
        // second event.
        _multiplier.TryAddTime();

        Assert.Equal(Permanent, _multiplier.RemainingTime);
        Assert.True(_multiplier.IsMultiplierActive);
        Assert.Equal([$"added {Permanent} {Permanent}"], _events);
        Assert.Equal(1, _limits.Counted["VIDEO_MULTIPLIER_X2"]);
        // With royal no-ads there is no quota to fill: nothing is required and nothing is pending,
        // so the reward can be claimed without watching.
        Assert.Equal(0, _multiplier.TotalVideosForReward);
        Assert.Equal(0, _multiplier.PendingVideosForReward);
        Assert.True(_multiplier.CanClaimReward);
    }

    [Fact]
    public void Time_stored_before_royal_no_ads_began_stays_stored_as_it_was()
    {
        Load(600f);
        _noAds.Owned = true;
        _noAds.Royal = true;
        _multiplier.Tick(100f);
        Assert.Equal(Permanent, _multiplier.RemainingTime);
        // The permanent time is only reported, never stored. The tick of 100 does not draw on the
        // 600 either, so the save gives back exactly what was loaded.
        Assert.Equal(600f, _multiplier.Save().timeLeft);
    }

    [Fact]
    public void Disabled_it_reads_1_and_inactive_but_keeps_its_time_and_enabled_again_it_runs()
    {
        Load(900f);
        _multiplier.Disable();
        _multiplier.Tick(100f);
        _multiplier.TryAddTime();
        // Neither the tick nor the added video touched the time while the multiplier was disabled.
        Assert.Equal(900f, _multiplier.RemainingTime);
        Assert.False(_multiplier.IsMultiplierActive);
        Assert.Equal(1f, _multiplier.CurrentMultiplier);
        Assert.False(_multiplier.CanClaimReward);
        // Enabling is enough to bring the multiplier back, since the 900 seconds were kept; no new
        // load is needed.
        _multiplier.Enable();
        Assert.True(_multiplier.IsMultiplierActive);
        Assert.Equal(2f, _multiplier.CurrentMultiplier);
    }

    [Fact]
    public void The_daily_reward_waits_for_the_days_quota_and_is_claimed_once()
    {
        Assert.Equal(3, _multiplier.TotalVideosForReward);
        for (var i = 0; i < 2; i++)
            _multiplier.TryAddTime();
        // Two of the three videos are seen, so one is pending and the reward stays shut until the
        // third.
        Assert.Equal(2, _multiplier.SeenVideosForReward);
        Assert.False(_multiplier.CanClaimReward);
        _multiplier.TryAddTime();
        Assert.True(_multiplier.CanClaimReward);
        _multiplier.OnDailyRewardClaimed();
        Assert.True(_multiplier.HasClaimedReward);
        // The reward row allows one claim a day, so the first claim uses it up although the video
        // quota is still met.
        Assert.False(_multiplier.CanClaimReward);
        Assert.Contains("x2_video_reward", _limits.Statistics);
    }

    [Fact]
    public void Without_its_limit_rows_the_quota_is_0_and_the_reward_is_never_claimable_nor_claimed()
    {
        // Without rows the daily limit reads 0 but the obtainable amount reads int.MaxValue. The
        // pending count takes the latter, which keeps the reward shut even though the quota is 0;
        // under royal no-ads both are 0 and it opens.
        _limits.Daily.Clear();
        Assert.Equal(0, _multiplier.TotalVideosForReward);
        Assert.Equal(int.MaxValue, _multiplier.PendingVideosForReward);
        Assert.False(_multiplier.CanClaimReward);
        Assert.False(_multiplier.HasClaimedReward);
    }
}
