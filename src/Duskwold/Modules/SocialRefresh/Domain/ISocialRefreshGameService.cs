using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.SocialRefresh.Domain;

/// <summary>What the game system calls of the social-refresh module.</summary>
public interface ISocialRefreshGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
