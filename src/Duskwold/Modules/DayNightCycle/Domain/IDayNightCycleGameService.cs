namespace Duskwold.Modules.DayNightCycle.Domain;

/// <summary>What the game system calls of the day/night module.</summary>
public interface IDayNightCycleGameService
{
    void Initialize();

    void Dispose();

    void Tick(float deltaTime);
}
