using Duskwold.Engine.Platform;

namespace Duskwold.Modules.Audio.Services;

/// <summary>
/// Typed values kept on the device across restarts, in the preference store under "SavedVariable." + name so they
/// never collide with the game's own keys. A missing value, or one stored as another type, reads as the default.
/// </summary>
public sealed class SavedVariables(PreferenceStore store)
{
    private const string KeyPrefix = "SavedVariable.";

    // The store's keys by name: the music reads its variables at every song, so a key is made once.
    private readonly Dictionary<string, string> _keys = new(StringComparer.Ordinal);

    public bool Has(string name) => store.HasKey(Key(name));

    public int GetInt(string name, int fallback = 0) => store.GetInt(Key(name), fallback);

    public void SetInt(string name, int value) => store.SetInt(Key(name), value);

    public bool GetBool(string name, bool fallback = false) => store.GetInt(Key(name), fallback ? 1 : 0) != 0;

    public void SetBool(string name, bool value) => store.SetInt(Key(name), value ? 1 : 0);

    public void SetFloat(string name, float value) => store.SetFloat(Key(name), value);

    public void SetString(string name, string value) => store.SetString(Key(name), value);

    private string Key(string name)
    {
        if (!_keys.TryGetValue(name, out var key))
        {
            key = KeyPrefix + name;
            _keys[name] = key;
        }
        return key;
    }
}
