using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.SocialRefresh.Domain;

/// <summary>What the game system calls of the social-refresh module.</summary>
[GameLoopPlace(Initialize = 630, Tick = 230, Dispose = 60)]
public interface ISocialRefreshGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
