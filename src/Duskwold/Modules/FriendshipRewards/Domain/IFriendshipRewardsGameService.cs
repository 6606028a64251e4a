namespace Duskwold.Modules.FriendshipRewards.Domain;

/// <summary>What the game system calls of the friendship-rewards module.</summary>
public interface IFriendshipRewardsGameService
{
    void Initialize();

    void Dispose();
}
