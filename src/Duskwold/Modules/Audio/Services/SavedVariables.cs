using Duskwold.Engine.Platform;

namespace Duskwold.Modules.Audio.Services;

/// <summary>
/// Typed values kept on the device across restarts, in the preference store under "SavedVariable." + name so they
/// never collide with the game's own keys. A missing value, or one stored as another type, reads as the default.
/// </summary>
public sealed class SavedVariables(PreferenceStore store)
{
    private const string KeyPrefix = "SavedVariable.";

    public bool Has(string name) => store.HasKey(KeyPrefix + name);

    public int GetInt(string name, int fallback = 0) => store.GetInt(KeyPrefix + name, fallback);

    public void SetInt(string name, int value) => store.SetInt(KeyPrefix + name, value);

    public bool GetBool(string name, bool fallback = false) => store.GetInt(KeyPrefix + name, fallback ? 1 : 0) != 0;

    public void SetBool(string name, bool value) => store.SetInt(KeyPrefix + name, value ? 1 : 0);

    public float GetFloat(string name, float fallback = 0) => store.GetFloat(KeyPrefix + name, fallback);

    public void SetFloat(string name, float value) => store.SetFloat(KeyPrefix + name, value);

    public string GetString(string name, string fallback = "") => store.GetString(KeyPrefix + name, fallback);

    public void SetString(string name, string value) => store.SetString(KeyPrefix + name, value);
}
