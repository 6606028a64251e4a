namespace Duskwold.Game.Sessions.Domain;

/// <summary>What the server said at login about the player's first session.</summary>
public interface IFirstSessionService
{
    /// <summary>Unix seconds of the player's first session.</summary>
    int FirstSessionTimeStamp { get; }

    /// <summary>The login was the first of the day.</summary>
    bool IsFirstSessionOfDay { get; }
}
