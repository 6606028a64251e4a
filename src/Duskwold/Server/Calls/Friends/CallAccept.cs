/*
 * Prepares the acceptance of a friend request, which is named by both its message id and a nick,
 * and exposes the injected player and dynamic models.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Friends;

/// <summary>Accepts a friend request.</summary>
public class CallAccept : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;

    public CallAccept() => command = "Friends/Accept";

    public void SetMessageId(string messageId) => AddParameter("message_id", messageId);
    /// <summary>
    /// Uses InsertParameter, as the other friend calls that send a single nick do.
    /// </summary>
    public void SetNick(string nick) => InsertParameter("nick", nick);
}
