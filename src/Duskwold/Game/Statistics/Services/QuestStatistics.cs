/*
 * Gives the quests typed access to the counters by handing each call unchanged to the shared
 * statistics service, so no value is cached here and a read goes to the service each time.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Game.Statistics.Domain;

namespace Duskwold.Game.Statistics.Services;

/// <summary>The counters the quests measure, kept by the game's statistics.</summary>
public sealed class QuestStatistics : IQuestStatistics
{
    [Inject] private IStatisticsService _statistics = null!;

    public int GetInt(string id, eStatisticType type) => _statistics.GetInt(id, type);

    /// <summary>
    /// Floats can only be read through this class, while ints and doubles can also be set and added
    /// to.
    /// </summary>
    public float GetFloat(string id, eStatisticType type) => _statistics.GetFloat(id, type);

    public double GetDouble(string id, eStatisticType type) => _statistics.GetDouble(id, type);

    public void SetInt(string id, int value, eStatisticType type) => _statistics.SetInt(id, value, type);

    public void SetDouble(string id, double value, eStatisticType type) => _statistics.SetDouble(id, value, type);

    public void AddInt(string id, int value, eStatisticType type) => _statistics.AddInt(id, value, type);

    public void AddDouble(string id, double amount, eStatisticType type) => _statistics.AddDouble(id, amount, type);
}
