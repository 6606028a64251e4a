namespace Duskwold.Framework.Time;

/// <summary>The server's clock as the framework reads it; the server connection provides it.</summary>
public interface IServerTimeSource
{
    DateTime GetServerTime();
}
