/*
 * Forwards currency counts to the statistics service in the scope the caller names.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Game.Statistics.Domain;

namespace Duskwold.Game.Statistics.Services;

/// <summary>The currency events' counters, kept by the game's statistics.</summary>
public sealed class CurrencyStatistics : ICurrencyStatistics
{
    [Inject] private IStatisticsService _statistics = null!;

    public void AddDouble(string id, double amount, eStatisticType type) => _statistics.AddDouble(id, amount, type);

    /// <summary>
    /// The int sum wraps on overflow, and a sum of 0 keeps its key, unlike setting 0.
    /// </summary>
    public void AddInt(string id, int value, eStatisticType type) => _statistics.AddInt(id, value, type);
}
