using Duskwold.Engine.Injection;
using Duskwold.Game.Sessions.Domain;

namespace Duskwold.Game.Sessions.UseCases;

/// <summary>Counts a session for the game's start-up.</summary>
public sealed class SessionsGameUseCases : ISessionsGameService
{
    [Inject] private ISessionsSystem _sessions = null!;

    public void AddSession() => _sessions.AddActiveSessionToCount();
}
