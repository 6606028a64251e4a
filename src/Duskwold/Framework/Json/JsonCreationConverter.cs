using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Framework.Json;

/// <summary>
/// Reads one JSON object, asks <see cref="Create"/> for the concrete instance and populates it with the calling
/// serializer; writes the value with the default serializer (no converters, no type names).
/// </summary>
public abstract class JsonCreationConverter<T> : JsonConverter, IJsonCreationConverter
{
    public JsonConverter Converter => this;

    public abstract T Create(Type objectType, JObject jObject);

    public override bool CanConvert(Type objectType) => typeof(T).IsAssignableFrom(objectType);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        var token = value == null ? JValue.CreateNull() : JToken.FromObject(value);
        if (token is JObject && value is not T)
        {
            throw new JsonSerializationException($"Expected a {typeof(T).Name} value.");
        }

        token.WriteTo(writer);
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }

        var jObject = JObject.Load(reader);
        var target = Create(objectType, jObject);
        if (target != null)
        {
            serializer.Populate(jObject.CreateReader(), target);
        }

        return target;
    }
}
