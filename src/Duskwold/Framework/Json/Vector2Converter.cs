using System.Numerics;
using Newtonsoft.Json;

namespace Duskwold.Framework.Json;

/// <summary>Writes a 2-D vector as {"x","y"}; reading is left to the default object reading, which fills x and y by name.</summary>
public sealed class Vector2Converter : JsonConverter
{
    public override bool CanRead => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(Vector2);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        var vector = (Vector2)value!;
        writer.WriteStartObject();
        writer.WritePropertyName("x");
        writer.WriteValue(vector.X);
        writer.WritePropertyName("y");
        writer.WriteValue(vector.Y);
        writer.WriteEndObject();
    }

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        throw new NotSupportedException("Unnecessary because CanRead is false. The type will skip the converter.");
}
