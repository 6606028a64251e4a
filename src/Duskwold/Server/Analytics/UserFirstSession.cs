using Duskwold.Platform.Notifications;
using Duskwold.Server.Model;

namespace Duskwold.Server.Analytics;

/// <summary>The player's first session, as the server sent it with the user model.</summary>
public sealed class UserFirstSession(UserModel user) : IFirstSessionSource
{
    public long FirstSession => user.first_session;
}
