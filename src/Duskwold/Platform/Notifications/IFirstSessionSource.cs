namespace Duskwold.Platform.Notifications;

/// <summary>When the player's first session was, in Unix seconds (0 before the first login).</summary>
public interface IFirstSessionSource
{
    long FirstSession { get; }
}
