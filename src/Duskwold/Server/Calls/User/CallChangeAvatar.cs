/*
 * Sends the chosen avatar to User/ChangeAvatar: SetAvatar stores it as a parameter, and player
 * exposes the injected user model.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.User;

/// <summary>Changes the player's avatar.</summary>
public class CallChangeAvatar : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;

    public CallChangeAvatar() => command = "User/ChangeAvatar";

    public void SetAvatar(string avatar) => InsertParameter("avatar", avatar);
}
