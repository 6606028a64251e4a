/*
 * Prepares the refusal of a friend request; it takes the same two parameters as CallAccept, so the
 * route alone tells the server which answer was given.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Friends;

/// <summary>Declines a friend request.</summary>
public class CallCancel : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;

    public CallCancel() => command = "Friends/Cancel";

    /// <summary>
    /// The key is message_id, the same one the inbox claim and delete calls use.
    /// </summary>
    public void SetMessageId(string messageId) => AddParameter("message_id", messageId);
    public void SetNick(string nick) => InsertParameter("nick", nick);
}
