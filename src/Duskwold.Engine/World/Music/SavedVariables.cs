using System.Globalization;

namespace Duskwold.Engine.World.Music;

/// <summary>
/// Typed values kept on the device across restarts, written through to a string store (the preference store) under
/// "SavedVariable." + name. Reads of a missing or unreadable value give the caller's default.
/// </summary>
public sealed class SavedVariables(Func<string, string?> read, Action<string, string> write)
{
    private const string KeyPrefix = "SavedVariable.";

    public bool Has(string name) => read(KeyPrefix + name) is not null;

    public int GetInt(string name, int fallback = 0) =>
        int.TryParse(read(KeyPrefix + name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetInt(string name, int value) => write(KeyPrefix + name, value.ToString(CultureInfo.InvariantCulture));

    public bool GetBool(string name, bool fallback = false) => bool.TryParse(read(KeyPrefix + name), out var value) ? value : fallback;

    public void SetBool(string name, bool value) => write(KeyPrefix + name, value ? "True" : "False");

    public float GetFloat(string name, float fallback = 0) =>
        float.TryParse(read(KeyPrefix + name), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetFloat(string name, float value) => write(KeyPrefix + name, value.ToString("R", CultureInfo.InvariantCulture));

    public string GetString(string name, string fallback = "") => read(KeyPrefix + name) ?? fallback;

    public void SetString(string name, string value) => write(KeyPrefix + name, value);
}
