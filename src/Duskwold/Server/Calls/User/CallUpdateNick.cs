/*
 * Sends the new nick to User/UpdateNick: SetNick stores it unchecked as a parameter, and player
 * exposes the injected user model.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.User;

/// <summary>Changes the player's nick.</summary>
public class CallUpdateNick : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;

    public CallUpdateNick() => command = "User/UpdateNick";

    public void SetNick(string nick) => InsertParameter("nick", nick);
}
