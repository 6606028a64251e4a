namespace Duskwold.Game.Sessions.Domain;

/// <summary>What the game's start-up calls of the sessions module.</summary>
public interface ISessionsGameService
{
    /// <summary>Counts one more session on this device.</summary>
    void AddSession();
}
