namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>What the game system calls of the rotating-events module.</summary>
public interface IRotatingEventsGameService
{
    void Dispose();

    void Initialize();

    void Tick(float deltaTime);
}
