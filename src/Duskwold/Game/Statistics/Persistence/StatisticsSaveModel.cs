namespace Duskwold.Game.Statistics.Persistence;

/// <summary>The counters of one scope as the save document holds them.</summary>
public class StatisticsSaveModel
{
    public Dictionary<string, int>? intValues = new();
    public Dictionary<string, double>? doubleValues = new();
    public Dictionary<string, float>? floatValues = new();
}
