using Duskwold.Engine.Injection;
using Duskwold.Game.Statistics.Domain;

namespace Duskwold.Game.Statistics.UseCases;

/// <summary>What the game system starts and stops of the statistics.</summary>
public sealed class StatisticsGameUseCases : IStatisticsGameService
{
    [Inject] private IStatisticsService _statistics = null!;

    public void Initialize() => _statistics.Initialize();

    public void Dispose() => _statistics.Dispose();
}
