using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Videos.Domain;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Framework.Game.Videos;

/// <summary>
/// Rewarded videos on the desktop, which has no video network: a video is always there and counts as watched as soon
/// as it is asked for (said once in the log), so what a video rewards can be had and tested. No-ads is the player's
/// own no-ads offer.
/// </summary>
public sealed class LocalRewardedVideos : IUIVideosService
{
    [Inject(Optional = true)] private IVideosNoAdsService? _noAds = null;
    [Inject(Optional = true)] private Log? _log = null;

    private bool _announced;

    public bool HasNoAds => _noAds?.HasUnlockedNoAds() ?? false;

    public bool HasVideo => true;

    public void WatchVideo(string context, IUIVideoEventsListener listener)
    {
        if (!_announced)
        {
            _announced = true;
            _log?.Info("#VIDEOS# The desktop has no video network: a rewarded video counts as watched at once");
        }
        listener.OnVideoWatched();
    }
}
