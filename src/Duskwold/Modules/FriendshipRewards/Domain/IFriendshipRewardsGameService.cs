using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.FriendshipRewards.Domain;

/// <summary>What the game system calls of the friendship-rewards module.</summary>
public interface IFriendshipRewardsGameService : IGameInitializable, IGameDisposable
{
}
