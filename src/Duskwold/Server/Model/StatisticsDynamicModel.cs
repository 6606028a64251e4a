using System.Globalization;

namespace Duskwold.Server.Model;

/// <summary>A player statistic kept by the server.</summary>
public class StatisticsDynamicModel
{
    public string? id;
    public int int_value;
    public string? string_value;
    public float float_value;

    public int GetIntValue() => int_value;

    public float GetFloatValue() => float_value;

    /// <summary>The text value, or the integer value as decimal text when the text is empty.</summary>
    public string GetStringValue() =>
        string.IsNullOrEmpty(string_value) ? int_value.ToString(CultureInfo.InvariantCulture) : string_value!;
}
