using Duskwold.Framework;
using Newtonsoft.Json;
using System.Globalization;

namespace Duskwold.Server.Model;

/// <summary>
/// One named server variable with a declared type and a text value. Typed reads fall back to the
/// caller's default, with a log line, when the type differs or the text does not parse.
/// </summary>
public class GameVariableModel
{
    /// <summary>Date-time values use a 24-hour clock; the server writes them the same way.</summary>
    public const string DATE_TIME_FORMAT = "yyyy-MM-dd HH:mm";

    [JsonProperty("name")] public string Name { get; set; } = "";
    [JsonProperty("type")] public string Type { get; set; } = "";
    [JsonProperty("value")] public string Value { get; set; } = "";

    /// <summary>The decoded image of an image variable, set by the image fetch at login.</summary>
    [JsonIgnore] public GameVariableImage? Image { get; set; }

    public long GetAsLong(long defaultValue) =>
        Read(GameVariableType.TYPE_LONG, "an int variable", defaultValue,
            () => long.TryParse(Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : null);

    // Read without a delegate: the tutorials ask for their path on every check, twice a second.
    public string GetAsString(string defaultValue) => IsOfType(GameVariableType.TYPE_STRING, "an string variable") ? Value : defaultValue;

    public DateTime GetAsDateTime(DateTime defaultValue) =>
        Read(GameVariableType.TYPE_DATETIME, "an DateTime variable", defaultValue,
            () => DateTime.TryParseExact(Value, DATE_TIME_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out var v) ? v : null);

    public double GetAsDouble(double defaultValue) =>
        Read(GameVariableType.TYPE_FLOAT, "an double variable", defaultValue,
            () => double.TryParse(Value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var v) ? v : null);

    public GameVariableImage? GetAsSprite(GameVariableImage? defaultValue)
    {
        if (!IsOfType(GameVariableType.TYPE_IMAGE, "an sprite variable"))
            return defaultValue;
        if (Image != null)
            return Image;
        FrameworkLog.Error("Unable to download image for " + Name + ", returning provided default value.");
        return defaultValue;
    }

    private T Read<T>(string type, string words, T defaultValue, Func<T?> parse) where T : struct
    {
        if (!IsOfType(type, words))
            return defaultValue;
        var parsed = parse();
        if (parsed.HasValue)
            return parsed.Value;
        FrameworkLog.Error("Unable to parse server value for " + Name + ", returning provided default value.");
        return defaultValue;
    }

    private bool IsOfType(string type, string words)
    {
        if (Type == type)
            return true;
        FrameworkLog.Error("Trying to read " + Name + " as " + words + ", it's of type " + Type + ". Returning default value");
        return false;
    }
}
