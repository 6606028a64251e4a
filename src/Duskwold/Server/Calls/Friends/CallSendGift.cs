using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Friends;

/// <summary>Sends a gift to a friend.</summary>
public class CallSendGift : CallSessionAtCreation
{
    [Inject] public UserModel player = null!;
    [Inject] public IGameDynamicModel dynamicData = null!;

    public CallSendGift() => command = "Friends/SendGift";

    public void SetNick(string nick) => InsertParameter("nick", nick);
}
