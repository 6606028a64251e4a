using Duskwold.Engine.Injection;
using Duskwold.Game.Sessions.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Game.Sessions.Services;

/// <summary>Reads the first session from the user model the login filled.</summary>
public sealed class FirstSessionService : IFirstSessionService
{
    [Inject] private UserModel _user = null!;

    public int FirstSessionTimeStamp => _user.first_session;

    public bool IsFirstSessionOfDay => _user.isfirstSessionOfDay;
}
