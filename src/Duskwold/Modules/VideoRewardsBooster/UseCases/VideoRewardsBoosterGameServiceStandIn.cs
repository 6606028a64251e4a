using Duskwold.Framework.Shared;
using Duskwold.Modules.VideoRewardsBooster.Domain;

namespace Duskwold.Modules.VideoRewardsBooster.UseCases;

/// <summary>Holds the place of the video-rewards-booster module until it is built.</summary>
public sealed class VideoRewardsBoosterGameServiceStandIn() : GameServiceStandIn("the video-rewards-booster module"), IVideoRewardsBoosterGameService;
