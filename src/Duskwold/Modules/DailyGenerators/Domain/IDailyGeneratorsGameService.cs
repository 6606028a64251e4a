namespace Duskwold.Modules.DailyGenerators.Domain;

/// <summary>What the game system calls of the daily-generators module.</summary>
public interface IDailyGeneratorsGameService
{
    void Initialize();

    void Dispose();
}
