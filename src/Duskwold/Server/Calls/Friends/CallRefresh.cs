using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Friends;

/// <summary>Asks for the friends and pending invitations.</summary>
public class CallRefresh : CallSessionAtCreation
{
    [Inject] public UserModel player = null!;
    [Inject] public IGameDynamicModel dynamicData = null!;

    public CallRefresh() => command = "Friends/Refresh";
}
