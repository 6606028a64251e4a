using Duskwold.Engine.Injection;
using Duskwold.Modules.Videos.Domain;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Videos.Services;

namespace Duskwold.Tests.UI.Screens.Videos;

/// <summary>
/// The screens' way to a rewarded video: with no videos module there is no video to offer and a request fails; with
/// one, how the video ended reaches the screen's listener, a cancelled one never as watched.
/// </summary>
public sealed class UIVideosServiceTests
{
    private readonly List<string> _heard = [];

    private sealed class Listener(List<string> heard) : IUIVideoEventsListener
    {
        public void OnVideoCanceled() => heard.Add("canceled");

        public void OnVideoError() => heard.Add("error");

        public void OnVideoWatched() => heard.Add("watched");
    }

    /// <summary>A videos module with every flag up, whose video ends as the test says.</summary>
    private sealed class Videos(bool finished) : IVideosSystem
    {
        public bool HasVideo => true;

        public bool HasNoAds => true;

        public bool HasNoAdsVisible => true;

        public bool IsVideoBeingWatched => false;

        public void WatchVideo(string context, IVideoEventsListener listener)
        {
            if (finished)
                listener.OnVideoFinished();
            else
                listener.OnVideoCanceled();
        }
    }

    private static IUIVideosService Service(IVideosSystem? videos)
    {
        var container = new DiContainer();
        if (videos != null)
            container.BindInstance(videos);
        container.Bind<IUIVideosService>().To<UIVideosService>().AsSingle();
        return container.Resolve<IUIVideosService>();
    }

    [Fact]
    public void Without_a_videos_module_no_video_is_offered_and_a_request_fails()
    {
        var service = Service(null);

        Assert.Equal((false, false, false), (service.HasNoAds, service.HasVideo, service.HasNoAdsVisible));
        service.WatchVideo("shop", new Listener(_heard));
        service.IncreaseSkippedVideosCounter();
        Assert.Equal(["error"], _heard);
    }

    [Theory]
    [InlineData(true, "watched")]
    [InlineData(false, "canceled")]
    public void How_a_video_ended_reaches_the_screen_s_listener(bool finished, string heard)
    {
        var service = Service(new Videos(finished));

        Assert.Equal((true, true, true), (service.HasNoAds, service.HasVideo, service.HasNoAdsVisible));
        service.WatchVideo("shop", new Listener(_heard));
        Assert.Equal([heard], _heard);
    }
}
