namespace Duskwold.GameServer.Platform;

/// <summary>The server's time in whole Unix seconds; never earlier than a time it has already given.</summary>
public interface IServerClock
{
    long Now { get; }
}
