using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Rules.Json;

/// <summary>Loads configuration rows given as one JSON array of objects keyed by field names.</summary>
public static class RowArrayLoader
{
    /// <summary>
    /// Parses <paramref name="json"/> as a JSON array and hands each element, read as a <typeparamref name="T"/>,
    /// to <paramref name="load"/> in array order. Text that is not JSON, or whose top level is not an array,
    /// loads nothing. An element that is not an object stops the load; the elements before it stay loaded.
    /// </summary>
    /// <exception cref="FormatException">The text is malformed as described above.</exception>
    public static void Load<T>(string json, Action<T> load)
    {
        JToken root;
        try
        {
            root = JToken.Parse(json);
        }
        catch (JsonException e)
        {
            throw new FormatException($"Rows of {typeof(T).Name} are not valid JSON: {e.Message}", e);
        }
        if (root is not JArray rows)
            throw new FormatException($"Rows of {typeof(T).Name} must be a JSON array, not {root.Type}.");
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i] is not JObject row)
                throw new FormatException($"Row {i} of {typeof(T).Name} is {rows[i].Type}, not an object.");
            T value;
            try
            {
                value = row.ToObject<T>()!;
            }
            catch (JsonException e)
            {
                throw new FormatException($"Row {i} of {typeof(T).Name} has a value of the wrong type: {e.Message}", e);
            }
            load(value);
        }
    }
}
