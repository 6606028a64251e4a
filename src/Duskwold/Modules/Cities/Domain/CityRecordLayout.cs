namespace Duskwold.Modules.Cities.Domain;

/// <summary>The order a city's record is loaded in when the city opens: each part may read what the ones before it loaded.</summary>
public static class CityRecordLayout
{
    public const string Buildings = "buildings";

    public static readonly IReadOnlyList<string> LoadOrder = ["playtime", "currencies", "statistics", "localQuests", Buildings, "improvements"];

    /// <summary>The place of a part in the load; parts the layout does not name load last, in binding order.</summary>
    public static int IndexOf(string key)
    {
        var index = LoadOrder.ToList().IndexOf(key);
        return index < 0 ? LoadOrder.Count : index;
    }
}
