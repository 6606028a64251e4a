using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Friends;

/// <summary>Withdraws a friend request.</summary>
public class CallWithdraw : CallSessionAtCreation
{
    [Inject] public UserModel player = null!;
    [Inject] public IGameDynamicModel dynamicData = null!;

    public CallWithdraw() => command = "Friends/Withdraw";

    public void SetNick(string nick) => InsertParameter("nick", nick);
}
