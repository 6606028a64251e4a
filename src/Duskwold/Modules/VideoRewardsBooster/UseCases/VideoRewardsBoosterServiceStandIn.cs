using Duskwold.Framework.Shared;
using Duskwold.Modules.VideoRewardsBooster.Domain;

namespace Duskwold.Modules.VideoRewardsBooster.UseCases;

/// <summary>Holds the place of the video rewards booster until it is built: there is no counter to reset.</summary>
public sealed class VideoRewardsBoosterServiceStandIn() : StandIn("the video-rewards-booster module"), IVideoRewardsBoosterService
{
    public void ResetSkippedVideosCounter() => Announce();
}
