using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Game.Statistics.Persistence;
using Duskwold.Server.Save;

namespace Duskwold.Game.Statistics.Services;

/// <summary>
/// One container per real scope. An unknown scope is logged and served by a throw-away container, so a read gives
/// 0 and a write is lost without touching the real scopes. Setting an int or a float to 0 removes the key (a
/// cleared flag is not saved); a double keeps its 0.
/// </summary>
public sealed class DuskwoldStatisticsService : IStatisticsService
{
    [Inject] private Log _log = null!;

    private Dictionary<eStatisticType, StatisticsContainer>? _containers;

    public void Initialize()
    {
        _containers = new Dictionary<eStatisticType, StatisticsContainer>();
        foreach (var type in Enum.GetValues<eStatisticType>())
        {
            if (type != eStatisticType.Unknown) _containers[type] = new StatisticsContainer();
        }
    }

    public void Dispose()
    {
        _containers?.Clear();
        _containers = null;
    }

    public int GetInt(string id, eStatisticType type) => Container(type).IntValues.GetValueOrDefault(id);

    public void SetInt(string id, int value, eStatisticType type) => Set(Container(type).IntValues, id, value, value == 0);

    public void AddInt(string id, int value, eStatisticType type)
    {
        var values = Container(type).IntValues;
        values[id] = unchecked(values.GetValueOrDefault(id) + value);
    }

    public float GetFloat(string id, eStatisticType type) => Container(type).FloatValues.GetValueOrDefault(id);

    public void SetFloat(string id, float value, eStatisticType type) => Set(Container(type).FloatValues, id, value, value == 0f);

    public void AddFloat(string id, float value, eStatisticType type)
    {
        var values = Container(type).FloatValues;
        values[id] = values.GetValueOrDefault(id) + value;
    }

    public void SetDouble(string id, double value, eStatisticType type) => Container(type).DoubleValues[id] = value;

    public void AddDouble(string id, double amount, eStatisticType type)
    {
        var values = Container(type).DoubleValues;
        values[id] = values.GetValueOrDefault(id) + amount;
    }

    public double GetDouble(string id, eStatisticType type) => Container(type).DoubleValues.GetValueOrDefault(id);

    // A copy lists its keys in the order the live map does, so both write the same text. The worker writes the copies
    // later, so they are the scope's own; while they hold the counters as they stand they are handed in again.
    public StatisticsSaveModel Save(eStatisticType type)
    {
        var container = Container(type);
        if (container.Saved is { } saved && SavedValues.SameMap(saved.intValues, container.IntValues)
            && SavedValues.SameMap(saved.doubleValues, container.DoubleValues) && SavedValues.SameMap(saved.floatValues, container.FloatValues))
        {
            return saved;
        }
        return container.Saved = new StatisticsSaveModel
        {
            intValues = new Dictionary<string, int>(container.IntValues),
            doubleValues = new Dictionary<string, double>(container.DoubleValues),
            floatValues = new Dictionary<string, float>(container.FloatValues),
        };
    }

    public StatisticsSaveModel Current(eStatisticType type)
    {
        var container = Container(type);
        return new StatisticsSaveModel
        {
            intValues = container.IntValues,
            doubleValues = container.DoubleValues,
            floatValues = container.FloatValues,
        };
    }

    public void Load(StatisticsSaveModel? saveModel, eStatisticType type)
    {
        if (saveModel is null) return;
        var container = Container(type);
        Merge(saveModel.intValues, container.IntValues, v => v != 0);
        Merge(saveModel.doubleValues, container.DoubleValues, v => v != 0d);
        Merge(saveModel.floatValues, container.FloatValues, v => v != 0f);
    }

    private static void Set<T>(Dictionary<string, T> values, string id, T value, bool remove)
    {
        if (remove) values.Remove(id);
        else values[id] = value;
    }

    private static void Merge<T>(Dictionary<string, T>? from, Dictionary<string, T> into, Func<T, bool> keep)
    {
        if (from is null) return;
        foreach (var (key, value) in from)
        {
            if (keep(value)) into[key] = value;
        }
    }

    private StatisticsContainer Container(eStatisticType type)
    {
        if (_containers is not null && _containers.TryGetValue(type, out var container)) return container;
        _log.Error("could not find any container for statistic type = " + type);
        return new StatisticsContainer();
    }
}
