/*
 * Reads and writes JSON through Newtonsoft, with one converter list and one contract resolver
 * behind three configurations. The plain read and write calls use _settings, where a refused type
 * name is skipped and other errors are thrown. The two record readers get a serializer built per
 * call, which skips whatever fails and reports it to the caller's callback. PopulateDictionary
 * joins two configurations: it writes a new value with _mergeSettings and populates the existing
 * object from that text with _settings. A type has to be registered with the binder before a
 * document naming its tag is read.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Framework.Json;

/// <summary>One serializer configuration shared by every caller: server replies, the bundle and the save document.</summary>
public sealed class JsonSystem : IJsonSystem
{
    private readonly JsonSerializerSettings _settings;
    private readonly JsonSerializerSettings _mergeSettings;

    public JsonSystem(JsonTypeBinder binder, params IJsonCreationConverter[] creationConverters)
    {
        Binder = binder;
        var converters = new List<JsonConverter>
        {
            new RuleArrayConverter(),
            new UnixDateTimeConverter(),
            new Vector2Converter(),
            new Vector3Converter(),
        };
        // Newtonsoft takes the first converter in the list whose CanConvert accepts a type, so the
        // four built-in ones win over a creation converter for the same type.
        converters.AddRange(creationConverters.Select(c => c.Converter));
        Converters = converters;

        _settings = new JsonSerializerSettings
        {
            ContractResolver = GameContractResolver.Instance,
            Converters = converters,
            TypeNameHandling = TypeNameHandling.Auto,
            SerializationBinder = binder,
            Formatting = Formatting.None,
            NullValueHandling = NullValueHandling.Include,
            // Texts stay texts: a string member that looks like a date is not reinterpreted.
            DateParseHandling = DateParseHandling.None,
            Error = SkipRefusedTypeName,
        };
        // Used only to write the incoming side of a merge. Null members are left out so that they
        // cannot overwrite what the target already holds: an incoming A = 2, B = null becomes
        // {"A":2}, and the existing B stays.
        _mergeSettings = new JsonSerializerSettings
        {
            ContractResolver = GameContractResolver.Instance,
            Converters = converters,
            TypeNameHandling = TypeNameHandling.None,
            NullValueHandling = NullValueHandling.Ignore,
            DateParseHandling = DateParseHandling.None,
        };
    }

    public JsonTypeBinder Binder { get; }

    public IReadOnlyList<JsonConverter> Converters { get; }

    public T? DeserializeObject<T>(string rawData) => JsonConvert.DeserializeObject<T>(rawData, _settings);

    public void PopulateObject(string rawData, object target) => JsonConvert.PopulateObject(rawData, target, _settings);

    public void PopulateRecords(JToken document, object target, Action<string, string> leftOut)
    {
        using var reader = document.CreateReader();
        RecordsSerializer(leftOut).Populate(reader, target);
    }

    public T? DeserializeRecords<T>(string rawData, Action<string, string> leftOut)
    {
        using var reader = new JsonTextReader(new StringReader(rawData)) { DateParseHandling = DateParseHandling.None };
        return RecordsSerializer(leftOut).Deserialize<T>(reader);
    }

    public void PopulateDictionary<K, V>(IDictionary<K, V> data, IDictionary<K, V> deserialized) where K : notnull where V : class
    {
        foreach (var (key, value) in deserialized)
        {
            if (data.TryGetValue(key, out var existing) && existing != null && value != null)
            {
                // The existing object is filled in place, not replaced, so references to it held
                // elsewhere see the merged values.
                PopulateObject(JsonConvert.SerializeObject(value, _mergeSettings), existing);
            }
            else if (!data.ContainsKey(key) || value != null)
            {
                // Reached for a key that data lacks, even with a null value, and for a stored null
                // that gets a real value. A null for a key already present is dropped, so it
                // erases nothing. The incoming instance itself is stored, not a copy.
                data[key] = value!;
            }
        }
    }

    /// <summary>
    /// No declared root type is passed, so the root object gets no "$type"; under
    /// TypeNameHandling.Auto a nested value gets one where its runtime type differs from the
    /// declared one, and the binder throws if that type has no tag.
    /// </summary>
    public string SerializeObject(object? data) => JsonConvert.SerializeObject(data, _settings);

    /// <summary>The program's serializer that leaves out what it cannot read, each record at the innermost object,
    /// list or map the error reaches (a refused "$type" already said why, in the binder's words).</summary>
    private JsonSerializer RecordsSerializer(Action<string, string> leftOut) => JsonSerializer.Create(new JsonSerializerSettings
    {
        ContractResolver = GameContractResolver.Instance,
        Converters = [.. Converters, ShowableValuesConverter.Instance],
        TypeNameHandling = _settings.TypeNameHandling,
        SerializationBinder = _settings.SerializationBinder,
        NullValueHandling = _settings.NullValueHandling,
        DateParseHandling = _settings.DateParseHandling,
        Error = (_, args) =>
        {
            if (!IsRefusedTypeName(args.ErrorContext.Error))
                leftOut(args.ErrorContext.Path, args.ErrorContext.Error.Message);
            args.ErrorContext.Handled = true;
        },
    });

    // A refused "$type" leaves its member absent and lets the rest of the document load.
    private static void SkipRefusedTypeName(object? sender, Newtonsoft.Json.Serialization.ErrorEventArgs args)
    {
        if (IsRefusedTypeName(args.ErrorContext.Error))
            args.ErrorContext.Handled = true;
    }

    /// <summary>
    /// Walks the whole chain of inner exceptions, because Newtonsoft wraps what the binder throws
    /// in a JsonSerializationException of its own.
    /// </summary>
    private static bool IsRefusedTypeName(Exception? error)
    {
        for (; error != null; error = error.InnerException)
        {
            if (error is RefusedTypeNameException)
                return true;
        }
        return false;
    }
}
