namespace Duskwold.Framework.Time;

/// <summary>What the game loop drives of the timers module.</summary>
public interface ITimersGameService
{
    void Initialize();

    void Tick(float deltaTime);

    void Dispose();
}
