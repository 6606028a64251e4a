/*
 * Prepares the withdrawal of a friend request, identified by nick alone, whereas CallAccept and
 * CallCancel also name the request's message id.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Friends;

/// <summary>Withdraws a friend request.</summary>
public class CallWithdraw : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;

    public CallWithdraw() => command = "Friends/Withdraw";

    public void SetNick(string nick) => InsertParameter("nick", nick);
}
