using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Duskwold.Engine.Platform;

/// <summary>
/// The device-local key-value store: ints, floats and strings in one JSON file ({"int":{..},"float":{..},
/// "string":{..}}), rewritten atomically on every change (temporary file, then rename). A key holds one value of
/// one type; setting another type replaces it, and reading it as another type gives the default. A damaged file
/// (broken text, a value of the wrong type) gives up only what cannot be read: every other value is kept, the
/// damaged file is logged and moved aside as ".corrupt" (".2.corrupt" and on when one is there already) and the
/// salvaged values are written back. The file is readable by its owner alone: it may hold what identifies the user.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Log _log;

    public PreferenceStore(string path, Log log)
    {
        FilePath = path;
        _log = log;
        Load();
    }

    public PreferenceStore(DataFolder folder, Log log) : this(folder.GetFilePath(FileName), log)
    {
    }

    public string FilePath { get; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.GetValueOrDefault(key) is int value ? value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _values.GetValueOrDefault(key) is float value ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") => _values.GetValueOrDefault(key) as string ?? defaultValue;

    /// <summary>Stores and writes the file; false (and a log line) when the file could not be written.</summary>
    public bool SetInt(string key, int value) => Set(key, value);

    public bool SetFloat(string key, float value) =>
        float.IsFinite(value) ? Set(key, value) : throw new ArgumentOutOfRangeException(nameof(value), value, "only finite floats can be stored");

    public bool SetString(string key, string value) => Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    public bool DeleteKey(string key) => !_values.Remove(key) || Save();

    private bool Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        return Save();
    }

    private bool Save()
    {
        var ints = new JsonObject();
        var floats = new JsonObject();
        var strings = new JsonObject();
        foreach (var (key, value) in _values)
        {
            switch (value)
            {
                case int i: ints[key] = i; break;
                case float f: floats[key] = f; break;
                case string s: strings[key] = s; break;
            }
        }
        var document = new JsonObject { ["int"] = ints, ["float"] = floats, ["string"] = strings };
        try
        {
            DataFolder.WriteAtomically(FilePath, Encoding.UTF8.GetBytes(document.ToJsonString()), ownerOnly: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"#Prefs# could not write {FilePath}: {e.Message}");
            return false;
        }
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath))
            {
                return;
            }
            // A file written before it was kept to its owner (and a damaged one, which is moved aside as it is).
            DataFolder.KeepToOwner(FilePath);
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"#Prefs# {FilePath} could not be read ({e.Message}); starting with empty preferences");
            return;
        }
        if (Salvage(bytes) is not { } damage)
        {
            return;
        }
        // Every value that still reads is kept (the player's account id above all); the damaged bytes stay on disk.
        string? aside = null;
        try
        {
            aside = DataFolder.MoveAside(FilePath, ".corrupt");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"#Prefs# could not move {FilePath} aside: {e.Message}");
        }
        _log.Error($"#Prefs# {FilePath} is damaged ({damage}); {_values.Count} values were saved from it"
                   + (aside is null ? "" : $", the damaged file is kept as {aside}"));
        Save();
    }

    /// <summary>
    /// Reads the file token by token and keeps every entry that reads as its section's type, stopping at the first
    /// break in the text. Null when the file is whole, else what was wrong (the first fault found).
    /// </summary>
    private string? Salvage(byte[] bytes)
    {
        var text = bytes.AsSpan();
        if (text.StartsWith("\uFEFF"u8))
        {
            text = text[3..];
        }
        var reader = new Utf8JsonReader(text);
        string? damage = null;
        string? section = null;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return "the file does not hold a JSON object";
            }
            while (reader.Read() && reader.CurrentDepth > 0)
            {
                if (reader.TokenType != JsonTokenType.PropertyName)
                {
                    continue;
                }
                string name = reader.GetString()!;
                reader.Read();
                if (reader.CurrentDepth == 1)
                {
                    section = name;
                    if (reader.TokenType != JsonTokenType.StartObject)
                    {
                        damage ??= $"\"{name}\" is not an object";
                        reader.Skip();
                    }
                    continue;
                }
                if (section is not ("int" or "float" or "string"))
                {
                    // A section this build does not know is left alone.
                    reader.Skip();
                }
                else if (Read(section, ref reader) is { } value)
                {
                    _values[name] = value;
                }
                else
                {
                    damage ??= $"{section} \"{name}\" is not a plain {section} value";
                    reader.Skip();
                }
            }
            if (reader.CurrentDepth == 0 && reader.TokenType == JsonTokenType.EndObject && reader.Read())
            {
                damage ??= "text follows the object";
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            damage ??= e.Message;
        }
        return damage;
    }

    /// <summary>The value under the reader as its section's type; null when it is of another type.</summary>
    private static object? Read(string? section, ref Utf8JsonReader reader) => section switch
    {
        "int" when reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int i) => i,
        "float" when reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out float f) && float.IsFinite(f) => f,
        "string" when reader.TokenType == JsonTokenType.String => reader.GetString(),
        _ => null,
    };
}
