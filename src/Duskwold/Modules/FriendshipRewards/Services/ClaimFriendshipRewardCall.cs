using Duskwold.Engine.Injection;
using Duskwold.Server.Calls;
using Duskwold.Server.Model;

namespace Duskwold.Modules.FriendshipRewards.Services;

/// <summary>Claims a friendship reward; the reply marks it claimed and names its prizes.</summary>
public class ClaimFriendshipRewardCall : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;
    public List<GachaPrizesModel> prizes = [];

    public ClaimFriendshipRewardCall() => command = "/FriendshipRewards/Claim";

    public void SetId(string id) => AddParameter("id", id);
}
