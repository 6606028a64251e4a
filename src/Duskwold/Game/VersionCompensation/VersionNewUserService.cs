using Duskwold.Engine.Injection;
using Duskwold.Game.Sessions.Domain;

namespace Duskwold.Game.VersionCompensation;

public sealed class VersionNewUserService : IVersionNewUserService
{
    public const int NewUserDays = 2;

    [Inject] private ISessionsSystem? _sessions = null;

    /// <summary>Without the sessions module the player counts as not new: closing a gift off is for good, leaving
    /// it open is not.</summary>
    public bool IsNewUser => _sessions != null && _sessions.GetDaysSinceFirstSession() < NewUserDays;
}
