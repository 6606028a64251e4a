namespace Duskwold.Game.Sessions.Domain;

/// <summary>The server clock in Unix seconds.</summary>
public interface ITimestampRepository
{
    int GetServerTimestamp();
}
