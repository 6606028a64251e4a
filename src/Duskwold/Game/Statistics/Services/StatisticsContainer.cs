using Duskwold.Game.Statistics.Persistence;

namespace Duskwold.Game.Statistics.Services;

/// <summary>The counters of one scope.</summary>
public sealed class StatisticsContainer
{
    public Dictionary<string, int> IntValues { get; } = new();

    public Dictionary<string, float> FloatValues { get; } = new();

    public Dictionary<string, double> DoubleValues { get; } = new();

    /// <summary>The scope's last saved copies, handed in again while they hold the counters as they stand.</summary>
    public StatisticsSaveModel? Saved { get; set; }
}
