using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.FriendshipRewards.Domain;

/// <summary>The screen a claimed friendship reward's currencies fly from to their counters.</summary>
public interface IFriendshipRewardsMenu
{
    /// <summary>Where the rewards fly from; none while the screen has not been built.</summary>
    SceneObject? GetFriendsRewardSource();
}
