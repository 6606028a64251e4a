using Duskwold.Modules.FriendshipRewards.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.FriendshipRewards.Services;

/// <summary>The claimed flag is the server's, read from the dynamic model at each ask; a reward it does not list is not claimed.</summary>
public sealed class FriendshipRewardModel(DuskwoldGameDynamicModel dynamicModel, IFriendshipRewardStaticModel staticModel) : IFriendshipRewardModel
{
    public string Id => staticModel.Id;

    public bool IsClaimed => dynamicModel.FriendshipRewards?.GetValueOrDefault(Id)?.claimed == true;

    public IFriendshipRewardStaticModel StaticModel => staticModel;
}
