namespace Duskwold.Modules.FriendshipRewards.Domain;

/// <summary>One friendship reward: claimable once the player has its friends and has not claimed it.</summary>
public interface IFriendshipRewardController
{
    IFriendshipRewardModel Model { get; }

    bool CanBeClaimed { get; }

    /// <summary>Claims it from the server; a reward that cannot be claimed sends nothing and calls neither callback.</summary>
    void ClaimReward(Action<string>? onSuccess, Action<int>? onFailure);
}
