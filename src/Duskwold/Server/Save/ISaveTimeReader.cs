namespace Duskwold.Server.Save;

public interface ISaveTimeReader
{
    /// <summary>The server clock's current Unix time in seconds.</summary>
    int GetCurrentTimestamp();
}
