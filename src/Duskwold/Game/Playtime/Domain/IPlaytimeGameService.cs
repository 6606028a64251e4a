namespace Duskwold.Game.Playtime.Domain;

/// <summary>What the game system calls of the play-time module.</summary>
public interface IPlaytimeGameService
{
    void Initialize();

    void Dispose();

    void Tick(float deltaTime);
}
