/*
 * Prepares a friend invitation whose one parameter set here is the nick, since no request message
 * exists yet to refer to.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Friends;

/// <summary>Invites a player by nick.</summary>
public class CallInvite : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;

    public CallInvite() => command = "Friends/Invite";

    public void SetNick(string nick) => InsertParameter("nick", nick);
}
