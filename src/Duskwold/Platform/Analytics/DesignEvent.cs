/*
 * Holds a named event with optional details; the dictionary and list are kept by reference, not
 * copied.
 */
namespace Duskwold.Platform.Analytics;

public sealed class DesignEvent(string name, Dictionary<string, string>? parameters = null, List<string>? categories = null, float? value = null) : IEvent
{
    public string Name = name;
    public float? Value = value;
    public Dictionary<string, string>? Parameters = parameters;
    public List<string>? Categories = categories;
}
