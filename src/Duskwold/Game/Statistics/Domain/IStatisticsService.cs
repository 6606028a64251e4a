using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Statistics.Persistence;

namespace Duskwold.Game.Statistics.Domain;

/// <summary>
/// The game's named counters, by key, in two scopes (the city being played and the whole game). Each scope keeps
/// an int, a float and a double map of its own, so one key can hold three independent values.
/// </summary>
public interface IStatisticsService
{
    void Initialize();

    void Dispose();

    int GetInt(string id, eStatisticType type);

    void SetInt(string id, int value, eStatisticType type);

    void AddInt(string id, int value, eStatisticType type);

    float GetFloat(string id, eStatisticType type);

    void SetFloat(string id, float value, eStatisticType type);

    void AddFloat(string id, float value, eStatisticType type);

    void SetDouble(string id, double value, eStatisticType type);

    void AddDouble(string id, double amount, eStatisticType type);

    double GetDouble(string id, eStatisticType type);

    StatisticsSaveModel Save(eStatisticType type);

    /// <summary>The scope's counters as they stand, for a text written at once: the record holds the live maps, so it
    /// is never kept nor handed on (<see cref="Save"/> is the record to keep).</summary>
    StatisticsSaveModel Current(eStatisticType type);

    void Load(StatisticsSaveModel? saveModel, eStatisticType type);
}
