using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.VideoRewardsBooster.Domain;

/// <summary>What the game system calls of the video-rewards-booster module.</summary>
[GameLoopPlace(Initialize = 600, Dispose = 90)]
public interface IVideoRewardsBoosterGameService : IGameInitializable, IGameDisposable
{
}
