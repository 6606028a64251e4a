/*
 * Checks how VideoAdSystem counts, limits, reports and answers video requests. Each test sets up
 * the fakes, asks for a video through ShowVideo, then plays the network's part by calling one of
 * the callbacks the provider was handed in Report. Results are read from the answer list, the
 * stored counts, the bus lines in _bus and the analytics lines in Sent. The kernel is built at its
 * first use, so stored values that the system must find at its start have to be written before
 * System is read.
 */
using Duskwold.Engine.Platform;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Platform.Analytics;
using Duskwold.Framework.Time;
using Duskwold.Platform.Ads;
using Duskwold.Tests.Framework;

namespace Duskwold.Tests.Platform;

/// <summary>The video system over networks the test drives, with the kernel's restart manager watching inactivity.</summary>
public sealed class VideoAdSystemTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the preference file in this folder
    /// carries no counts from one test to the next.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("video-ads").FullName;
    private readonly VideoAdsFakes.Configuration _configuration = new();
    private readonly VideoAdsFakes.Clock _clock = new();
    private readonly VideoAdsFakes.Analytics _analytics = new();
    /// <summary>
    /// Both networks call themselves LOCAL, so a test tells them apart by index: the first is asked
    /// first, and the second gets its turn when the first does not start.
    /// </summary>
    private readonly List<VideoAdsFakes.TestProvider> _providers = [new(), new()];
    private readonly List<string> _bus = [];
    private KernelFixture? _kernel;

    public void Dispose()
    {
        // The kernel goes first because its PreferenceStore works on a file in the folder that is
        // deleted next.
        _kernel?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private RestartManager Restart => Kernel.Host.RestartManager;

    /// <summary>
    /// Built on first access and kept, so Restart, Preferences and System all work on one
    /// container. The fakes are bound as instances: a test can still change the configuration or a
    /// provider after the system exists.
    /// </summary>
    private KernelFixture Kernel => _kernel ??= new KernelFixture(install: c =>
    {
        c.BindInstance<IVideoAdsConfiguration>(_configuration);
        c.BindInstance<IServerTimeSource>(_clock);
        c.BindInstance<IAnalyticsProvider>(_analytics);
        c.BindInstance<IAnalyticsAppEvents>(_analytics);
        c.BindInstance(new PreferenceStore(Path.Combine(_folder, PreferenceStore.FileName), new Duskwold.Engine.Log()));
        foreach (var provider in _providers)
            c.Bind<IVideoAdProvider>().FromInstance(provider);
        c.Bind<VideoAdSystem>().AsSingle();
    });

    private VideoAdSystem System
    {
        // Each read subscribes to the bus again while the system stays the same single one. A test
        // that checks _bus must therefore read this once and keep the result, or every event would
        // be noted twice.
        get
        {
            var system = Kernel.Engine.ProjectContainer.Resolve<VideoAdSystem>();
            var bus = Kernel.Engine.ProjectContainer.Resolve<IMessageBus>();
            bus.Subscribe<VideoPlaybackStartedEvent>(e => _bus.Add("started " + ((VideoPlaybackStartedEvent)e).VideoCountToday));
            bus.Subscribe<VideoPlaybackFinishedEvent>(e => _bus.Add($"finished {((VideoPlaybackFinishedEvent)e).Success} {((VideoPlaybackFinishedEvent)e).VideoCountToday}"));
            return system;
        }
    }

    private PreferenceStore Preferences => Kernel.Engine.ProjectContainer.Resolve<PreferenceStore>();

    [Fact]
    public void A_finished_video_is_counted_reported_and_answered_with_its_reward_flag()
    {
        var system = System;
        var answers = new List<bool>();
        system.ShowVideo("WELCOME_BACK", answers.Add);
        Assert.True(system.IsShowing);
        _providers[0].Report.OnVideoFinished("LOCAL", true);

        Assert.Equal([true], answers);
        Assert.Equal(1, _providers[0].Shown);
        Assert.Equal(0, _providers[1].Shown);
        Assert.Equal(1, system.VideosWatchedToday);
        Assert.Equal(1, system.TotalVideosWatched);
        // The start event carries the count before this video, 0, and the finish event the count
        // that already includes it, 1.
        Assert.Equal(["started 0", "finished True 1"], _bus);
        Assert.Equal(1, _providers[0].Preloads);
        Assert.Equal("Saw WELCOME_BACK LOCAL", _analytics.Sent[0]);
        Assert.False(system.IsShowing);
    }

    [Fact]
    public void Switched_off_or_at_the_daily_maximum_a_request_is_refused_at_once()
    {
        var system = System;
        var answers = new List<bool>();
        // The configuration is consulted at each request, so the switch works on a system already
        // running. This refusal leaves no analytics line, which is why only the one for B is
        // expected below.
        _configuration.VideoAdsEnabled = false;
        system.ShowVideo("A", answers.Add);
        _configuration.VideoAdsEnabled = true;
        _configuration.MaxDailyVideoAds = 3;
        // Three watched with a maximum of three is already too many: the limit is reached at
        // equality, and the count is read from the store at the time of the request.
        Preferences.SetInt(VideoAdSystem.WATCHED_VIDEOS_TODAY_KEY, 3);
        Assert.False(system.IsVideoAvailable);
        system.ShowVideo("B", answers.Add);

        Assert.Equal([false, false], answers);
        Assert.Equal(["MaxVideos B"], _analytics.Sent);
        Assert.Equal(0, _providers[0].Shown);
    }

    [Fact]
    public void A_request_while_a_video_shows_is_ignored_and_never_answered()
    {
        var system = System;
        var first = new List<bool>();
        var second = new List<bool>();
        system.ShowVideo("A", first.Add);
        system.ShowVideo("B", second.Add);
        // One report ends the one running video. It answers the first callback, while the
        // analytics line bears the zone of the latest request, B.
        _providers[0].Report.OnVideoFinished("LOCAL", false);

        Assert.Equal([false], first);
        Assert.Empty(second);
        Assert.Equal(1, _providers[0].Shown);
        Assert.Equal("Saw B LOCAL", _analytics.Sent[0]);
    }

    /// <summary>Every way a video can end gives the inactivity check back as it was before the video.</summary>
    [Theory]
    [InlineData("finished")]
    [InlineData("cancelled")]
    [InlineData("failed")]
    [InlineData("not received")]
    [InlineData("none starts")]
    public void Every_end_of_a_video_gives_the_inactivity_check_back(string end)
    {
        var system = System;
        // One second of allowed inactivity lets the check trip within the few frames run at the
        // end of the test.
        Kernel.Settings.maxInactivityDuration = 1f;
        Restart.isInactivityCheckDisabled = false;
        // With both networks declining, ShowVideo has to answer false by itself, as no callback
        // will ever come.
        foreach (var provider in _providers)
            provider.Starts = end != "none starts";
        var answers = new List<bool>();
        system.ShowVideo("A", answers.Add);
        if (end != "none starts")
        {
            Assert.True(Restart.isInactivityCheckDisabled);
            var report = _providers[0].Report;
            Action ending = end switch
            {
                "finished" => () => report.OnVideoFinished("LOCAL", true),
                "cancelled" => report.OnVideoCancelled,
                "failed" => report.OnPlaybackFailed,
                _ => report.OnVideoNotReceived,
            };
            ending();
        }

        // Comparing the whole list also proves that the callback came exactly once, with true for
        // a finished video and false for the other four ends.
        Assert.Equal([end == "finished"], answers);
        Assert.False(Restart.isInactivityCheckDisabled);
        // The check switches itself off once it has tripped, so the flag turning true again after
        // these frames shows that it was really running, not merely marked as enabled.
        Kernel.Frames(90);
        Assert.True(Restart.isInactivityCheckDisabled, "the inactivity check ran after the video");
    }

    [Fact]
    public void A_check_that_was_off_before_the_video_stays_off_after_it()
    {
        var system = System;
        // The fixture starts with the check off. Ending a video must therefore restore the earlier
        // value; simply setting the flag to false would turn on a check nobody asked for.
        Assert.True(Restart.isInactivityCheckDisabled);
        system.ShowVideo("A", _ => { });
        _providers[0].Report.OnVideoCancelled();
        Assert.True(Restart.isInactivityCheckDisabled);
    }

    [Fact]
    public void A_load_that_comes_in_while_a_video_shows_leaves_it_showing()
    {
        var system = System;
        system.ShowVideo("A", _ => { });
        // The report comes from the second network while the first one is showing, so it must not
        // be taken for an end of the running video.
        _providers[1].Report.OnVideoReceived();
        Assert.True(system.IsShowing);
        Assert.Equal(["Available A"], _analytics.Sent);
    }

    [Fact]
    public void The_watched_goals_are_reported_once_each_and_one_per_video()
    {
        var system = System;
        // The three videos take the total from 24 to 27, past the goals 5, 10 and 20. Goal 5 is
        // marked as reported already, so 10 and 20 go out in that order and the third video has
        // nothing left to report.
        Preferences.SetInt(VideoAdSystem.WATCHED_VIDEOS_TOTAL_KEY, 24);
        Preferences.SetInt("ad_watched_5", 1);
        for (var i = 0; i < 3; i++)
        {
            system.ShowVideo("A", _ => { });
            _providers[0].Report.OnVideoFinished("LOCAL", true);
        }

        var goals = _analytics.Sent.Where(s => s.Contains("ad_watched", StringComparison.Ordinal)).ToList();
        Assert.Equal(["app ad_watched_10", "app ad_watched_20"], goals);
    }

    [Fact]
    public void The_first_start_of_a_new_utc_day_sets_the_days_count_back_to_zero()
    {
        // Written before System is first read, because the day is compared when the system starts.
        // The last reset lies one day before the fake clock, so today's 7 falls to 0 while the
        // total of 30 stays.
        Preferences.SetInt(VideoAdSystem.LAST_RESET_DATE_KEY, (int)new DateTimeOffset(_clock.Now.AddDays(-1)).ToUnixTimeSeconds());
        Preferences.SetInt(VideoAdSystem.WATCHED_VIDEOS_TODAY_KEY, 7);
        Preferences.SetInt(VideoAdSystem.WATCHED_VIDEOS_TOTAL_KEY, 30);
        Assert.Equal(0, System.VideosWatchedToday);
        Assert.Equal(30, System.TotalVideosWatched);
    }

    [Fact]
    public void An_order_naming_only_unknown_networks_asks_them_as_listed()
    {
        // Neither entry matches a network, so the order falls back to the bound list: the first
        // provider declines and the second one shows.
        _configuration.ProvidersOrder = ["nope", "7"];
        _providers[0].Starts = false;
        System.ShowVideo("A", _ => { });
        Assert.Equal(1, _providers[1].Shown);
    }

    /// <summary>
    /// "Local" matches no member as written and is found in upper case as LOCAL. A name that fits
    /// nothing, such as "ELSEWHERE", gives MaxServiceId instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("LOCAL", EProvider.LOCAL)]
    [InlineData("local", EProvider.LOCAL)]
    [InlineData("Local", EProvider.LOCAL)]
    [InlineData("6", EProvider.MaxServiceId)]
    [InlineData("ELSEWHERE", EProvider.MaxServiceId)]
    public void Network_names_are_read_as_written_then_in_upper_then_in_lower_case(string name, EProvider expected) =>
        Assert.Equal(expected, VideoAdSystem.ParseProvider(name));
}
