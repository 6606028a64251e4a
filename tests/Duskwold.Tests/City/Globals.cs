/*
 * Serves global values to the tests from a dictionary built once from the given pairs; a repeated
 * id makes the constructor throw.
 */
using Duskwold.Framework.Shared.Globals;

namespace Duskwold.Tests.City;

/// <summary>A few named global values; every other id gives the caller's default.</summary>
public sealed class Globals(params (string Id, float Value)[] values) : IGlobalsSystem
{
    private readonly Dictionary<string, float> _values = values.ToDictionary(v => v.Id, v => v.Value);

    /// <summary>
    /// The cast drops the fraction, so 2.7 is read as 2.
    /// </summary>
    public int GetInt(string id, int defaultValue) => _values.TryGetValue(id, out var v) ? (int)v : defaultValue;

    /// <summary>
    /// A missing id gives false and leaves 0 in value.
    /// </summary>
    public bool TryGetInt(string id, out int value)
    {
        value = GetInt(id, 0);
        return _values.ContainsKey(id);
    }

    public float GetFloat(string id, float defaultValue) => _values.GetValueOrDefault(id, defaultValue);

    public string GetString(string id, string defaultValue) => defaultValue;

    public bool GetBool(string id, bool defaultValue) => defaultValue;
}
