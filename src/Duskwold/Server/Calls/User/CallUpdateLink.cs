/*
 * Sends a link request to User/UpdateLink with three separate parameters: the id, the idUser and
 * the social network. Each setter writes one of them, so callers set what they need before
 * sending.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.User;

/// <summary>Links a social-network account to the session's player.</summary>
public class CallUpdateLink : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;

    public CallUpdateLink() => command = "User/UpdateLink";

    public void SetId(string id) => AddParameter("id", id);
    public void SetIdUser(string idUser) => AddParameter("idUser", idUser);
    public void SetSocialNetwork(string socialNetwork) => AddParameter("socialNetwork", socialNetwork);
}
