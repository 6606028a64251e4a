using Duskwold.Engine.Injection;
using Duskwold.Modules.VideoRewardsBooster.Domain;
using Duskwold.Modules.Videos.Domain;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Videos.Services;

/// <summary>
/// The screens' one way to a rewarded video, through the videos module; a skipped offer raises the booster. A scene
/// without the videos module offers no video, and a request of one fails.
/// </summary>
public sealed class UIVideosService : IUIVideosService
{
    [Inject(Optional = true)] private IVideosSystem? _videos = null;
    [Inject(Optional = true)] private IVideoRewardsBoosterService? _booster = null;

    public bool HasNoAds => _videos?.HasNoAds ?? false;

    public bool HasVideo => _videos?.HasVideo ?? false;

    public bool HasNoAdsVisible => _videos?.HasNoAdsVisible ?? false;

    public void WatchVideo(string context, IUIVideoEventsListener listener)
    {
        if (_videos is null)
            listener.OnVideoError();
        else
            _videos.WatchVideo(context, new VideoEventsUIListenerProxy(listener));
    }

    public void IncreaseSkippedVideosCounter() => _booster?.IncreaseSkippedVideosCounter();
}
