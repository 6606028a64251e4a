using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.User;

/// <summary>Asks which player a social-network account is linked to.</summary>
public class CallCheckLink : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;
    public int playerLevel;

    public CallCheckLink() => command = "User/CheckLink";

    public void SetId(string id) => AddParameter("id", id);
}
