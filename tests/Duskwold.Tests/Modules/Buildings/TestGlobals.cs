/*
 * Answers global lookups from two dictionaries a test fills, one for integers and one for floats.
 */
using Duskwold.Framework.Shared.Globals;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>Globals the test sets; every other id answers its default.</summary>
public sealed class TestGlobals : IGlobalsSystem
{
    public Dictionary<string, int> Ints { get; } = new();

    public int GetInt(string id, int defaultValue) => Ints.GetValueOrDefault(id, defaultValue);

    /// <summary>
    /// Gives false and 0 for an id not set, so unset differs from a stored 0.
    /// </summary>
    public bool TryGetInt(string id, out int value) => Ints.TryGetValue(id, out value);

    public Dictionary<string, float> Floats { get; } = new();

    public float GetFloat(string id, float defaultValue) => Floats.GetValueOrDefault(id, defaultValue);

    /// <summary>
    /// Strings and booleans cannot be set; the caller's default comes back.
    /// </summary>
    public string GetString(string id, string defaultValue) => defaultValue;

    public bool GetBool(string id, bool defaultValue) => defaultValue;
}
