using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.User;

/// <summary>Changes the player's avatar.</summary>
public class CallChangeAvatar : CallSessionAtCreation
{
    [Inject] public UserModel player = null!;

    public CallChangeAvatar() => command = "User/ChangeAvatar";

    public void SetAvatar(string avatar) => InsertParameter("avatar", avatar);
}
