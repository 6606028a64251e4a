using Duskwold.Framework.Shared.Globals;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>Globals the test sets; every other id answers its default.</summary>
public sealed class TestGlobals : IGlobalsSystem
{
    public Dictionary<string, int> Ints { get; } = new();

    public int GetInt(string id, int defaultValue) => Ints.GetValueOrDefault(id, defaultValue);

    public bool TryGetInt(string id, out int value) => Ints.TryGetValue(id, out value);

    public float GetFloat(string id, float defaultValue) => defaultValue;

    public bool TryGetFloat(string id, out float value)
    {
        value = 0;
        return false;
    }

    public string GetString(string id, string defaultValue) => defaultValue;

    public bool TryGetString(string id, out string? value)
    {
        value = null;
        return false;
    }

    public bool GetBool(string id, bool defaultValue) => defaultValue;
}
