using Duskwold.Framework.Shared.Globals;

namespace Duskwold.Tests.Modules;

/// <summary>Globals with no rows: every read answers the caller's default, so a module runs on its built-in values.</summary>
public sealed class DefaultGlobals : IGlobalsSystem
{
    public int GetInt(string id, int defaultValue) => defaultValue;
    public bool TryGetInt(string id, out int value) => (value = 0) != 0;
    public float GetFloat(string id, float defaultValue) => defaultValue;
    public string GetString(string id, string defaultValue) => defaultValue;
    public bool GetBool(string id, bool defaultValue) => defaultValue;
}
