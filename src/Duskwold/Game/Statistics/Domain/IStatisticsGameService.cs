namespace Duskwold.Game.Statistics.Domain;

/// <summary>What the game system calls of the statistics module.</summary>
public interface IStatisticsGameService
{
    void Initialize();

    void Dispose();
}
