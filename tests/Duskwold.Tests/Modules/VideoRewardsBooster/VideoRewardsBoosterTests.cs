/*
 * Runs the video rewards booster, as its own module installer sets it up, against fake saves, a
 * fake video system and game variables that each test chooses. The constructor binds these,
 * installs the module, starts the context and initializes the game service, so a test begins with
 * no skips counted. Tests then set a step and a cap through Server, drive the service or its
 * developer shortcuts, and read the multiplier, the count and the number of saves asked for. xUnit
 * makes a new instance for each case, so no count carries over.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.VideoRewardsBooster.Domain;
using Duskwold.Modules.VideoRewardsBooster.Installer;
using Duskwold.Modules.VideoRewardsBooster.Persistence;
using Duskwold.Modules.VideoRewardsBooster.Services;
using Duskwold.Modules.VideoRewardsBooster.UseCases;
using Duskwold.Modules.Videos.Domain;
using Duskwold.Framework.Json;
using Duskwold.Server.Model;
using Duskwold.Server.Save;
using Duskwold.Tests.Modules.Currencies;

namespace Duskwold.Tests.Modules.VideoRewardsBooster;

public sealed class VideoRewardsBoosterTests : IDisposable
{
    private readonly EngineLoop _engine = new();
    private readonly DiContainer _container;
    private readonly PurchaseWorld.Saves _saves = new();
    private readonly Videos _videos = new();
    private readonly DuskwoldGameDynamicModel _dynamic;

    private sealed class Videos : IVideosSystem
    {
        public bool HasVideo => true;

        public bool HasNoAds { get; set; }

        public bool HasNoAdsVisible => false;

        public bool IsVideoBeingWatched => false;

        /// <summary>
        /// Ends the video inside the call, so a caller hears the finish before WatchVideo returns.
        /// </summary>
        public void WatchVideo(string context, IVideoEventsListener listener) => listener.OnVideoFinished();
    }

    public VideoRewardsBoosterTests()
    {
        _container = new DiContainer(_engine.ProjectContainer, "booster test", _engine.Log);
        _container.BindInstance<ISaveService>(_saves);
        _container.BindInstance<IVideosSystem>(_videos);
        _container.Bind<IJsonSystem>().FromInstance(new JsonSystem(new JsonTypeBinder()));
        // The container builds the model, so the bindings it may draw on come first. The same
        // instance is then bound, which is how Server reaches the variables the booster reads.
        _dynamic = _container.Instantiate<DuskwoldGameDynamicModel>();
        _container.BindInstance<IGameDynamicModel>(_dynamic);
        _container.Install(new VideoRewardsBoosterModuleInstaller());
        _engine.StartContext(_container);
        _container.Resolve<IVideoRewardsBoosterGameService>().Initialize();
    }

    private IVideoRewardsBoosterService Booster => _container.Resolve<IVideoRewardsBoosterService>();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Replaces the whole set of variables. A null leaves its variable out altogether rather than
    /// storing an empty one, so the booster has to do without it.
    /// </summary>
    private void Server(double? step, double? cap)
    {
        var variables = new Dictionary<string, GameVariableModel>();
        if (step is { } s) variables[VideoRewardsBoosterDataService.VIDEO_REWARDS_BOOSTER_AMOUNT_PER_VIDEO_ID] = Float(VideoRewardsBoosterDataService.VIDEO_REWARDS_BOOSTER_AMOUNT_PER_VIDEO_ID, s);
        if (cap is { } c) variables[VideoRewardsBoosterDataService.VIDEO_REWARDS_BOOSTER_MAX_VALUE_ID] = Float(VideoRewardsBoosterDataService.VIDEO_REWARDS_BOOSTER_MAX_VALUE_ID, c);
        _dynamic.gameVariables = variables;
    }

    /// <summary>
    /// The invariant culture writes 0.25 with a point even on a machine whose own culture uses a
    /// comma.
    /// </summary>
    private static GameVariableModel Float(string name, double value) =>
        new() { Name = name, Type = GameVariableType.TYPE_FLOAT, Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture) };

    /// <summary>
    /// The factor is 1 + skips * step, cut at the cap: three skips give 1 + 0.75 = 1.75, and ten
    /// would give 3.5 but stop at 2. A cap of 0.5 lowers even the starting 1. With neither variable
    /// set, seven skips leave it at 1.
    /// </summary>
    [Theory]
    [InlineData(0.25, 2.0, 0, 1f)]
    [InlineData(0.25, 2.0, 1, 1.25f)]
    [InlineData(0.25, 2.0, 3, 1.75f)]
    [InlineData(0.25, 2.0, 4, 2f)]
    [InlineData(0.25, 2.0, 10, 2f)]
    [InlineData(0.25, 0.5, 0, 0.5f)]
    [InlineData(null, null, 7, 1f)]
    public void The_factor_grows_by_the_step_per_skip_up_to_the_cap(double? step, double? cap, int skips, float factor)
    {
        Server(step, cap);
        for (var i = 0; i < skips; i++)
            Booster.IncreaseSkippedVideosCounter();
        Assert.Equal(factor, Booster.CurrentMultiplier, 4);
        // Each skip asks for one save, also past the cap: ten skips give ten saves.
        Assert.Equal(skips, _saves.Count);
    }

    [Fact]
    public void The_developer_keys_skip_or_reset_and_each_logs_the_state_as_one_error()
    {
        Server(0.25, 2);
        var logged = new List<LogEntry>();
        // Listening starts after the start-up in the constructor, so messages logged there stay
        // out of the exact comparison.
        _engine.Log.MessageLogged += logged.Add;
        var shortcuts = _container.Resolve<VideoRewardsBoosterShortcuts>();
        shortcuts.IncreaseSkippedVideos();
        shortcuts.IncreaseSkippedVideos();
        shortcuts.ResetSkippedVideos();
        Assert.Equal(0, Booster.SkippedVideoCount);
        // Each entry shows the state after its key has acted, so the first already counts one
        // skip. The numbers are interpolated here to take the current culture's decimal sign.
        Assert.Equal(
            [$"Is available: True\nSkipped videos: 1\nCurrent multiplier: {1.25f}", $"Is available: True\nSkipped videos: 2\nCurrent multiplier: {1.5f}", $"Is available: True\nSkipped videos: 0\nCurrent multiplier: {1f}"],
            logged.Select(e => e.Message));
        Assert.All(logged, e => Assert.Equal(LogLevel.Error, e.Level));
    }

    [Fact]
    public void A_shown_video_sets_the_count_back_and_saves()
    {
        Server(0.25, 2);
        Booster.IncreaseSkippedVideosCounter();
        Booster.ResetSkippedVideosCounter();
        Assert.Equal(0, Booster.SkippedVideoCount);
        // One save comes from the skip and one from the reset.
        Assert.Equal(2, _saves.Count);
    }

    [Fact]
    public void With_no_ads_the_factor_is_1_skips_and_resets_are_ignored_and_the_next_save_stores_0()
    {
        Server(0.25, 2);
        // Loaded while ads are still on, and without asking for a save, as the count of 0 below
        // shows.
        Booster.Load(new VideoRewardsBoosterSaveModel { skippedVideosCount = 3 });
        _videos.HasNoAds = true;
        Booster.IncreaseSkippedVideosCounter();
        Booster.ResetSkippedVideosCounter();

        Assert.Equal(1f, Booster.CurrentMultiplier);
        Assert.Equal(3, Booster.SkippedVideoCount);
        Assert.Equal(0, _saves.Count);
        // The count in memory is still 3; the 0 appears just in the model that Save builds.
        Assert.Equal(0, Booster.Save().skippedVideosCount);
    }

    [Fact]
    public void A_loaded_count_replaces_the_zero_of_the_start_and_a_missing_record_changes_nothing()
    {
        Booster.Load(new VideoRewardsBoosterSaveModel { skippedVideosCount = 2 });
        Booster.Load(null);
        Assert.Equal(2, Booster.Save().skippedVideosCount);
    }
}
