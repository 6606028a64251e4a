namespace Duskwold.Game.Sessions.Domain;

/// <summary>Whole days since the player's first session, and the device's session counter.</summary>
public interface ISessionsSystem
{
    void AddActiveSessionToCount();

    int GetSessionCount();

    /// <summary>Day number of now minus day number of the first session (days are cut at 00:00 UTC).</summary>
    int GetDaysSinceFirstSession();
}
