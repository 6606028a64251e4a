/*
 * Converts exactly the RuleArray type to and from a JSON array. Elements are written as plain
 * values, and on reading a nested array or object is kept as its JSON text.
 */
using Duskwold.Rules;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Framework.Json;

/// <summary>The rule engine's dynamic array as a JSON array of plain values, in index order.</summary>
public sealed class RuleArrayConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(RuleArray);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is not RuleArray array)
        {
            throw new JsonSerializationException("Expected a rule-engine array value.");
        }

        writer.WriteStartArray();
        foreach (var element in array)
        {
            writer.WriteValue(element);
        }

        writer.WriteEndArray();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        // A JSON null becomes a null reference, not an empty array.
        if (objectType != typeof(RuleArray) || reader.TokenType == JsonToken.Null)
        {
            return null;
        }

        // Load throws unless the reader stands on an array. For example, [1,"a",{"b":2}] gives the
        // long 1, the string a and the string {"b":2}.
        var values = JArray.Load(reader).Select(token => token is JValue plain ? plain.Value : token.ToString(Formatting.None));
        return new RuleArray(values);
    }
}
