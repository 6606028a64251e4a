namespace Duskwold.Server.Model;

/// <summary>A player statistic kept by the server.</summary>
public class StatisticsDynamicModel
{
    public string? id;
    public int int_value;
    public string? string_value;
    public float float_value;

    public float GetFloatValue() => float_value;
}
