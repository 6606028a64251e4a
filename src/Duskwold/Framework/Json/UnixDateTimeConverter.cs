/*
 * Stores a date-time as an integer count of seconds since 1970 and reads it back as a UTC value.
 * The Kind is ignored on writing and not stored, so a local 12:00 comes back as 12:00 marked UTC.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Duskwold.Framework.Json;

/// <summary>Date-times as whole Unix seconds, taken on the value's own clock without any time-zone conversion.</summary>
public sealed class UnixDateTimeConverter : DateTimeConverterBase
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is not DateTime dateTime)
        {
            throw new JsonSerializationException("Expected date object value.");
        }

        // SpecifyKind only relabels the value and shifts no hours. The cast drops the fraction:
        // 00:01:30.9 on the first day gives 90.
        var seconds = (long)(DateTime.SpecifyKind(dateTime, DateTimeKind.Utc) - Epoch).TotalSeconds;
        if (seconds < 0)
        {
            throw new JsonSerializationException("Unix epoc starts January 1st, 1970");
        }

        writer.WriteValue(seconds);
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null && Nullable.GetUnderlyingType(objectType) != null)
        {
            return null;
        }

        // A null for a non-nullable date also ends here and throws, as does a date written as
        // text.
        if (reader.TokenType != JsonToken.Integer)
        {
            throw new JsonSerializationException(string.Format(CultureInfo.InvariantCulture,
                "Unexpected token parsing date. Expected Integer, got {0}.", reader.TokenType));
        }

        return Epoch.AddSeconds(Convert.ToInt64(reader.Value, CultureInfo.InvariantCulture));
    }
}
