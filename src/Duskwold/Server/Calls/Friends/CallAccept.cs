using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Friends;

/// <summary>Accepts a friend request.</summary>
public class CallAccept : CallSessionAtCreation
{
    [Inject] public UserModel player = null!;
    [Inject] public IGameDynamicModel dynamicData = null!;

    public CallAccept() => command = "Friends/Accept";

    public void SetMessageId(string messageId) => AddParameter("message_id", messageId);
    public void SetNick(string nick) => InsertParameter("nick", nick);
}
