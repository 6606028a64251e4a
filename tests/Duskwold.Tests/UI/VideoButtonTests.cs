using Duskwold.Engine.Scenes;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;

namespace Duskwold.Tests.UI;

public sealed class VideoButtonTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private sealed class Videos : IUIVideosService
    {
        public bool HasNoAds { get; set; }

        public bool HasVideo { get; set; }

        public List<string> Asked { get; } = new();

        public void WatchVideo(string context, IUIVideoEventsListener listener)
        {
            Asked.Add(context);
            listener.OnVideoWatched();
        }
    }

    [Theory]
    [InlineData(true, false, VideoButton.eState.NO_ADS_UNLOCKED, true)]
    [InlineData(false, true, VideoButton.eState.VIDEO_AVAILABLE, true)]
    [InlineData(false, false, VideoButton.eState.NO_VIDEO_AVAILABLE, false)]
    public void The_button_shows_one_of_three_looks(bool noAds, bool video, VideoButton.eState state, bool interactable)
    {
        var root = _ui.Scene.CreateRectRoot("Video");
        var button = root.AddComponent<VideoButton>();
        button._loadingIcon = new SceneObject("Loading", root);
        button.Videos = new Videos { HasNoAds = noAds, HasVideo = video };
        button.Initialize();
        button.Refresh();
        Assert.Equal((state, interactable), (button.State, button.Interactable));
        // The no-ads look leaves the loading icon as it was (here: as built).
        Assert.Equal(state != VideoButton.eState.VIDEO_AVAILABLE, button._loadingIcon.ActiveSelf);
    }

    [Fact]
    public void A_watched_video_is_reported_with_its_placement()
    {
        var root = _ui.Scene.CreateRectRoot("Video");
        var button = root.AddComponent<VideoButton>();
        var videos = new Videos { HasVideo = true };
        button.Videos = videos;
        button.Initialize();
        button.SubscribeToEvents();
        button.SetContext("WELCOME_BACK");
        var watched = 0;
        button.onVideoWatched.AddListener(() => watched++);
        button.onClick.Invoke();
        Assert.Equal(["WELCOME_BACK"], videos.Asked);
        Assert.Equal(1, watched);
        Assert.True(button.VideoWatched);
    }
}
