/*
 * Checks the video button and the wrapper around it against small video services that report a
 * video as watched inside the WatchVideo call, so the whole effect of a click can be asserted on
 * the next line. Each test builds its button in the fixture's scene, hands it the service or
 * variants before Initialize, and then drives it by hand through Refresh, Tick, click events or
 * the Interactable switch. No engine frame is run, so what is asserted comes from those direct
 * calls alone. xUnit makes a new class instance for each test case, which gives each case its own
 * engine, disposed with it.
 */
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.Tests.UI;

public sealed class VideoButtonTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// A service whose answers are set by the test and which records the context of each request.
    /// </summary>
    private sealed class Videos : IUIVideosService
    {
        public bool HasNoAds { get; set; }

        public bool HasVideo { get; set; }

        public List<string> Asked { get; } = new();

        public bool HasNoAdsVisible => false;

        public void IncreaseSkippedVideosCounter()
        {
        }

        public void WatchVideo(string context, IUIVideoEventsListener listener)
        {
            // Recorded before the listener is told, so the request is already in the list when the
            // button reacts.
            Asked.Add(context);
            listener.OnVideoWatched();
        }
    }

    /// <summary>
    /// Owning no-ads leaves the button usable even with no video to play; without it the button
    /// follows video availability.
    /// </summary>
    [Theory]
    [InlineData(true, false, VideoButton.eState.NO_ADS_UNLOCKED, true)]
    [InlineData(false, true, VideoButton.eState.VIDEO_AVAILABLE, true)]
    [InlineData(false, false, VideoButton.eState.NO_VIDEO_AVAILABLE, false)]
    public void The_button_shows_one_of_three_looks(bool noAds, bool video, VideoButton.eState state, bool interactable)
    {
        var root = _ui.Scene.CreateRectRoot("Video");
        var button = root.AddComponent<VideoButton>();
        // A new scene object is active, so the icon counts as showing until the button switches it
        // off, which here happens just for an available video.
        button.LoadingIcon = new SceneObject("Loading", root);
        button.Videos = new Videos { HasNoAds = noAds, HasVideo = video };
        button.Initialize();
        button.Refresh();
        Assert.Equal((state, interactable), (button.State, button.Interactable));
        // The no-ads look leaves the loading icon as it was (here: as built).
        Assert.Equal(state != VideoButton.eState.VIDEO_AVAILABLE, button.LoadingIcon.ActiveSelf);
    }

    private sealed class NoAdsType(bool royal) : Duskwold.UI.Framework.Game.Ports.IScreenVariants
    {
        public bool IsNewShop() => false;

        public bool IsRoyalNoAds() => royal;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_royal_decoration_shows_only_under_the_royal_no_ads_offer(bool royal)
    {
        var button = VideoButton.Create(_ui.Scene.CreateRectRoot("Panel"), "Video", "Watch", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(280f, 110f));
        // Set before Initialize, because the decoration is read straight after it with no Refresh
        // or Tick between.
        button.Variants = new NoAdsType(royal);
        button.Initialize();
        Assert.Equal(royal, button.RoyalContent!.ActiveSelf);
    }

    [Fact]
    public void A_watched_video_is_reported_with_its_placement()
    {
        var root = _ui.Scene.CreateRectRoot("Video");
        var button = root.AddComponent<VideoButton>();
        var videos = new Videos { HasVideo = true };
        button.Videos = videos;
        button.Initialize();
        // If this added a second click listener to one already there, the context would be asked
        // for twice below.
        button.SubscribeToEvents();
        button.SetContext("WELCOME_BACK");
        var watched = 0;
        button.onVideoWatched.AddListener(() => watched++);
        // Runs the whole chain at once: the click asks the service, the service calls
        // OnVideoWatched, and the button raises its own event.
        button.onClick.Invoke();
        Assert.Equal(["WELCOME_BACK"], videos.Asked);
        Assert.Equal(1, watched);
        Assert.True(button.VideoWatched);
    }
}

public sealed class DuskwoldVideoButtonTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private sealed class WatchAtOnce : IUIVideosService
    {
        public bool HasNoAds => false;

        /// <summary>
        /// Settable after the wrapper is built, since the buttons hold this same object and read
        /// the new value on a later Tick.
        /// </summary>
        public bool HasVideo { get; set; } = true;

        public bool HasNoAdsVisible => false;

        public void IncreaseSkippedVideosCounter()
        {
        }

        public void WatchVideo(string context, IUIVideoEventsListener listener) => listener.OnVideoWatched();
    }

    /// <summary>
    /// Builds an initialised wrapper whose real button and look-alike share one service, so both
    /// see the same availability. The service has to be in place before Initialize.
    /// </summary>
    private DuskwoldVideoButton Make(WatchAtOnce videos)
    {
        var root = _ui.Scene.CreateRectRoot("Panel");
        var wrapper = DuskwoldVideoButton.Create(root, "Double", "Double", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(300f, 110f));
        wrapper.VideoButton!.Videos = videos;
        wrapper.FakeVideoButton!.Videos = videos;
        wrapper.Initialize();
        return wrapper;
    }

    [Fact]
    public void Switched_off_it_shows_the_greyed_look_alike_in_the_current_video_look()
    {
        var wrapper = Make(new WatchAtOnce { HasVideo = true });
        wrapper.Interactable = false;
        Assert.False(wrapper.VideoButton!.SceneObject.ActiveSelf);
        Assert.True(wrapper.FakeVideoButton!.SceneObject.ActiveSelf);
        // The look-alike takes the look of an available video but still refuses clicks.
        Assert.Equal(VideoButton.eState.VIDEO_AVAILABLE, wrapper.FakeVideoButton.State);
        Assert.False(wrapper.FakeVideoButton.Interactable);

        wrapper.Interactable = true;
        Assert.True(wrapper.VideoButton.SceneObject.ActiveSelf);
        Assert.False(wrapper.FakeVideoButton.SceneObject.ActiveSelf);
        Assert.True(wrapper.VideoButton.Interactable);
    }

    [Fact]
    public void A_finished_video_reaches_the_wrapper_only_while_subscribed_and_once_per_video()
    {
        var wrapper = Make(new WatchAtOnce());
        wrapper.Interactable = true;
        var watched = 0;
        wrapper.onVideoWatched.AddListener(() => watched++);
        // Nothing subscribed the wrapper explicitly, so Initialize must have done it for this
        // click to be counted.
        wrapper.VideoButton!.onClick.Invoke();
        Assert.Equal(1, watched);

        wrapper.UnSubscribeToEvents();
        // Reported directly and then through a click: neither may reach the wrapper's event, so
        // the count stays at 1.
        wrapper.VideoButton.OnVideoWatched();
        wrapper.VideoButton.onClick.Invoke();
        Assert.Equal(1, watched);

        // Subscribing twice must still leave one listener: the next video takes the count from 1
        // to 2, not 3.
        wrapper.SubscribeToEvents();
        wrapper.SubscribeToEvents();
        wrapper.VideoButton.onClick.Invoke();
        Assert.Equal(2, watched);
    }

    [Fact]
    public void Ticked_it_follows_video_availability_only_while_the_real_button_shows()
    {
        var videos = new WatchAtOnce { HasVideo = true };
        var wrapper = Make(videos);
        wrapper.Interactable = true;
        videos.HasVideo = false;
        wrapper.Tick(0.1f);
        Assert.Equal(VideoButton.eState.NO_VIDEO_AVAILABLE, wrapper.VideoButton!.State);

        // With the real button hidden, the tick leaves its state alone: it still says no video
        // although one is available again.
        wrapper.Interactable = false;
        videos.HasVideo = true;
        wrapper.Tick(0.1f);
        Assert.Equal(VideoButton.eState.NO_VIDEO_AVAILABLE, wrapper.VideoButton.State);
    }
}
