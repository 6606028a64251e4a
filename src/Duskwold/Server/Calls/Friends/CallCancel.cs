using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Friends;

/// <summary>Declines a friend request.</summary>
public class CallCancel : CallSessionAtCreation
{
    [Inject] public UserModel player = null!;
    [Inject] public IGameDynamicModel dynamicData = null!;

    public CallCancel() => command = "Friends/Cancel";

    public void SetMessageId(string messageId) => AddParameter("message_id", messageId);
    public void SetNick(string nick) => InsertParameter("nick", nick);
}
