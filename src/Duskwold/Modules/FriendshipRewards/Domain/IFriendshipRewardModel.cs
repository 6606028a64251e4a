namespace Duskwold.Modules.FriendshipRewards.Domain;

/// <summary>A friendship reward and whether the server has it claimed.</summary>
public interface IFriendshipRewardModel
{
    string Id { get; }

    bool IsClaimed { get; }

    IFriendshipRewardStaticModel StaticModel { get; }
}
