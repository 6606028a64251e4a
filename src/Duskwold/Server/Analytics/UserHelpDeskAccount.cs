using Duskwold.Platform.HelpDesk;
using Duskwold.Server.Model;

namespace Duskwold.Server.Analytics;

/// <summary>The help desk's user: the server's id of the player, as sent with the user model.</summary>
public sealed class UserHelpDeskAccount(UserModel user) : IHelpDeskUser
{
    public string UserId => user.id_user;
}
