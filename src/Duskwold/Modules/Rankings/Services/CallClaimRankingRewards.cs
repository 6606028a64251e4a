using Duskwold.Engine.Injection;
using Duskwold.Server.Calls;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Rankings.Services;

/// <summary>Claims the prizes of the player's tier in a finished run; the reply's user record names the run as claimed.</summary>
public class CallClaimRankingRewards : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    [Inject] private IGameDynamicModel _dynamicData = null!;

    public CallClaimRankingRewards() => command = "RotatingEvents/ClaimRankingRewards";

    public UserModel player => _player;

    public IGameDynamicModel dynamicData => _dynamicData;

    public List<GachaPrizesModel> prizes = [];

    public string EventId
    {
        set => AddParameter("event_id", value);
    }
}
