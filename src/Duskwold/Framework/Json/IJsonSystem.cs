namespace Duskwold.Framework.Json;

/// <summary>
/// The program's one JSON configuration: compact, nulls written, enumerations as numbers, date-times as whole
/// Unix seconds, and "$type" only where a member's runtime type differs from its declared type.
/// </summary>
public interface IJsonSystem
{
    T? DeserializeObject<T>(string rawData);

    object? DeserializeObject(Type type, string rawData);

    /// <summary>Sets the members of <paramref name="target"/> that the text names; the others keep their values.</summary>
    void PopulateObject(string rawData, object target);

    /// <summary>Merges <paramref name="deserialized"/> into <paramref name="data"/>, keeping the identity of existing entries.</summary>
    void PopulateDictionary<K, V>(IDictionary<K, V> data, IDictionary<K, V> deserialized) where K : notnull where V : class;

    string SerializeObject(object? data);
}
