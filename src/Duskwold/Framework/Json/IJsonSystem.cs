using Newtonsoft.Json.Linq;

namespace Duskwold.Framework.Json;

/// <summary>
/// The program's one JSON configuration: compact, nulls written, enumerations as numbers, date-times as whole
/// Unix seconds, and "$type" only where a member's runtime type differs from its declared type.
/// </summary>
public interface IJsonSystem
{
    T? DeserializeObject<T>(string rawData);

    /// <summary>Sets the members of <paramref name="target"/> that the text names; the others keep their values.</summary>
    void PopulateObject(string rawData, object target);

    /// <summary>
    /// Sets the members of <paramref name="target"/> that the document names, reading each record on its own, as a
    /// saved game is read: a record of the wrong type or beyond its field's range, and a number or a state no screen
    /// can show (NaN, an infinity, a value its enumeration does not name), is left out (its member keeps its value, a
    /// list or a map loses that element) and told to <paramref name="leftOut"/> with its path and why; the rest is read.
    /// </summary>
    void PopulateRecords(JToken document, object target, Action<string, string> leftOut);

    /// <summary>Reads a text as <see cref="PopulateRecords"/> reads a document, into a new <typeparamref name="T"/>.</summary>
    T? DeserializeRecords<T>(string rawData, Action<string, string> leftOut);

    /// <summary>Merges <paramref name="deserialized"/> into <paramref name="data"/>, keeping the identity of existing entries.</summary>
    void PopulateDictionary<K, V>(IDictionary<K, V> data, IDictionary<K, V> deserialized) where K : notnull where V : class;

    string SerializeObject(object? data);
}
