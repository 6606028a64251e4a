using System.Globalization;
using Newtonsoft.Json;

namespace Duskwold.Framework.Json;

/// <summary>
/// Reads floating-point numbers and enumeration values as the JSON system does, but refuses what no screen can show
/// or no code path can act on: NaN, an infinity, a number beyond a float's range, a value its enumeration does not
/// name (for a flags enumeration, a bit it does not name). Used only while a saved game is read, where the refusal
/// leaves that one record out; it writes nothing.
/// </summary>
public sealed class ShowableValuesConverter : JsonConverter
{
    public static readonly ShowableValuesConverter Instance = new();

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType)
    {
        var type = Nullable.GetUnderlyingType(objectType) ?? objectType;
        return type == typeof(double) || type == typeof(float) || type.IsEnum;
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var type = Nullable.GetUnderlyingType(objectType);
        if (reader.TokenType == JsonToken.Null)
            return type != null ? null : throw new JsonSerializationException("null is no " + objectType.Name + ".");
        type ??= objectType;
        return type.IsEnum ? State(reader, type) : Number(reader, type);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("The showable values are only read.");

    private static object Number(JsonReader reader, Type type)
    {
        var value = reader.TokenType switch
        {
            JsonToken.Integer or JsonToken.Float => Convert.ToDouble(reader.Value, CultureInfo.InvariantCulture),
            JsonToken.String when double.TryParse((string)reader.Value!, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var parsed) => parsed,
            _ => throw new JsonSerializationException("\"" + reader.Value + "\" is no number."),
        };
        if (type == typeof(float))
        {
            var single = (float)value;
            return float.IsFinite(single) ? single : throw new JsonSerializationException(value.ToString(CultureInfo.InvariantCulture) + " is no number a float holds.");
        }
        return double.IsFinite(value) ? value : throw new JsonSerializationException(value.ToString(CultureInfo.InvariantCulture) + " is no number to show.");
    }

    private static object State(JsonReader reader, Type type)
    {
        var value = reader.TokenType switch
        {
            JsonToken.Integer => Enum.ToObject(type, Convert.ToInt64(reader.Value, CultureInfo.InvariantCulture)),
            JsonToken.String when Enum.TryParse(type, (string)reader.Value!, ignoreCase: true, out var parsed) => parsed,
            _ => throw new JsonSerializationException("\"" + reader.Value + "\" is no " + type.Name + "."),
        };
        return IsNamed(type, value) ? value : throw new JsonSerializationException(reader.Value + " is no " + type.Name + ".");
    }

    private static bool IsNamed(Type type, object value)
    {
        if (!type.IsDefined(typeof(FlagsAttribute), false))
            return Enum.IsDefined(type, value);
        var named = Enum.GetValues(type).Cast<object>().Aggregate(0L, (bits, flag) => bits | Convert.ToInt64(flag, CultureInfo.InvariantCulture));
        return (Convert.ToInt64(value, CultureInfo.InvariantCulture) & ~named) == 0;
    }
}
