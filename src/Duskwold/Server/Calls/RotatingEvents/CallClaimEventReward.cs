using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.RotatingEvents;

/// <summary>Claims one step of an event's reward track; the reply's records update the shared models in place.</summary>
public abstract class CallClaimEventReward : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;
    public List<GachaPrizesModel> prizes = [];

    public string EventID
    {
        set => AddParameter("event_id", value);
    }

    public string RewardIds
    {
        set => AddParameter("reward_ids", value);
    }
}
