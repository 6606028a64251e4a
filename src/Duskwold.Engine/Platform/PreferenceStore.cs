using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Duskwold.Engine.Platform;

/// <summary>
/// The device-local key-value store: ints, floats and strings in one JSON file ({"int":{..},"float":{..},
/// "string":{..}}), rewritten atomically on every change (temporary file, then rename). A key holds one value of
/// one type; setting another type replaces it, and reading it as another type gives the default. A file that
/// cannot be read or parsed is logged, moved aside as ".corrupt" and the store starts empty.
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

    public bool DeleteAll()
    {
        _values.Clear();
        return Save();
    }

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
            DataFolder.WriteAtomically(FilePath, Encoding.UTF8.GetBytes(document.ToJsonString()));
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
        if (!File.Exists(FilePath))
        {
            return;
        }
        try
        {
            var document = JsonNode.Parse(File.ReadAllText(FilePath, new UTF8Encoding(false, throwOnInvalidBytes: true))) as JsonObject
                ?? throw new JsonException("the file does not hold a JSON object");
            ReadSection(document, "int", v => v.GetValue<int>());
            ReadSection(document, "float", v => v.GetValue<float>());
            ReadSection(document, "string", v => v.GetValue<string>());
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or DecoderFallbackException
                                      or InvalidOperationException or FormatException)
        {
            _values.Clear();
            string aside = FilePath + ".corrupt";
            _log.Error($"#Prefs# {FilePath} could not be read ({e.Message}); starting with empty preferences, the file is kept as {aside}");
            try
            {
                File.Move(FilePath, aside, overwrite: true);
            }
            catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
            {
                _log.Error($"#Prefs# could not move {FilePath} aside: {moveFailure.Message}");
            }
        }
    }

    private void ReadSection(JsonObject document, string name, Func<JsonValue, object> read)
    {
        if (document[name] is not { } section)
        {
            return;
        }
        if (section is not JsonObject entries)
        {
            throw new JsonException($"\"{name}\" is not an object");
        }
        foreach (var (key, node) in entries)
        {
            _values[key] = node is JsonValue value ? read(value) : throw new JsonException($"{name} \"{key}\" has no plain value");
        }
    }
}
