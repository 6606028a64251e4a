using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.FriendshipRewards.Domain;

/// <summary>What the game system calls of the friendship-rewards module.</summary>
[GameLoopPlace(Initialize = 190, Dispose = 500)]
public interface IFriendshipRewardsGameService : IGameInitializable, IGameDisposable
{
}
