namespace Duskwold.Game.Statistics.Services;

/// <summary>The counters of one scope.</summary>
public sealed class StatisticsContainer
{
    public Dictionary<string, int> IntValues { get; } = new();

    public Dictionary<string, float> FloatValues { get; } = new();

    public Dictionary<string, double> DoubleValues { get; } = new();
}
