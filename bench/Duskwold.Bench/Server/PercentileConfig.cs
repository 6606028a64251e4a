using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;

namespace Duskwold.Bench.Server;

/// <summary>Adds the tail columns the server's latency target is read from.</summary>
public sealed class PercentileConfig : ManualConfig
{
    public PercentileConfig() => AddColumn(StatisticColumn.P95, StatisticColumn.P100);
}
