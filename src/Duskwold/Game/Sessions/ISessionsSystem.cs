namespace Duskwold.Game.Sessions;

public interface ISessionsSystem
{
    /// <summary>Days since the player's first session.</summary>
    int GetDaysSinceFirstSession();
}
