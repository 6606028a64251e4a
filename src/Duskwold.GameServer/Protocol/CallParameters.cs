using System.Globalization;
using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Protocol;

/// <summary>
/// The "data" object of a call, read by typed accessors. A missing or malformed value refuses the call with
/// <see cref="ErrorCodes.BadParameters"/>. Numbers are accepted as JSON numbers or as their invariant decimal text.
/// Every text is at most <see cref="MaxTextChars"/> long, because texts are stored and echoed in replies; the few
/// long ones (a save body, a report) are read with <see cref="LongText"/> and bounded by their own rules.
/// </summary>
public sealed class CallParameters
{
    /// <summary>The longest text a call parameter may hold, save bodies and reports aside.</summary>
    public const int MaxTextChars = 512;

    private const int MaxArrayLength = 1000;

    /// <summary>
    /// The most members a call's data may have: every call the client makes has a few dozen at most, and a lookup
    /// walks them.
    /// </summary>
    public const int MaxMembers = 128;

    /// <summary>The data as the general reader parsed it, or null when it was read as plain members.</summary>
    private readonly JObject? _data;

    private readonly (string Name, JTokenType Type, object? Value)[] _members = [];
    private readonly int _count;

    private CallParameters(JObject data) => _data = data;

    private CallParameters((string Name, JTokenType Type, object? Value)[] members, int count)
    {
        _members = members;
        _count = count;
    }

    /// <summary>
    /// The parameters of a call's data text, or null when it is not a JSON object within the limits (its depth, its
    /// integers, at most <see cref="MaxMembers"/> members). The plain object the client sends is read as its members
    /// (<see cref="FlatObjectReader"/>), anything else as a tree.
    /// </summary>
    public static CallParameters? Read(string text) =>
        FlatObjectReader.TryRead(text, MaxMembers, out var members, out var count) ? new CallParameters(members, count)
        : WireJson.Parse(text, maxDepth: 32) is JObject { Count: <= MaxMembers } data ? new CallParameters(data)
        : null;

    public string Text(string name) => OptionalText(name) ?? throw Missing(name);

    public string? OptionalText(string name) => OptionalLongText(name) is { } text
        ? text.Length <= MaxTextChars ? text : throw Malformed(name)
        : null;

    /// <summary>A text bounded only by the body's size limit; the caller bounds it further.</summary>
    public string LongText(string name) => OptionalLongText(name) ?? throw Missing(name);

    public string? OptionalLongText(string name) => Find(name) switch
    {
        (JTokenType.None or JTokenType.Null, _) => null,
        (JTokenType.String or JTokenType.Integer or JTokenType.Float or JTokenType.Boolean, var value) =>
            Convert.ToString(value, CultureInfo.InvariantCulture),
        _ => throw Malformed(name),
    };

    public int Int(string name) => OptionalInt(name) ?? throw Missing(name);

    public int? OptionalInt(string name)
    {
        var number = OptionalDouble(name);
        if (number is null)
            return null;
        if (number != Math.Floor(number.Value) || number < int.MinValue || number > int.MaxValue)
            throw Malformed(name);
        return (int)number.Value;
    }

    public long Long(string name)
    {
        var number = OptionalDouble(name) ?? throw Missing(name);
        if (number != Math.Floor(number) || Math.Abs(number) > 9e15)
            throw Malformed(name);
        return (long)number;
    }

    public double? OptionalDouble(string name) => Find(name) switch
    {
        (JTokenType.None or JTokenType.Null, _) => null,
        (JTokenType.Integer or JTokenType.Float, var value) => Finite(name, Convert.ToDouble(value, CultureInfo.InvariantCulture)),
        (JTokenType.String, string text) when double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) =>
            Finite(name, parsed),
        _ => throw Malformed(name),
    };

    public bool Flag(string name) => Find(name) switch
    {
        (JTokenType.None or JTokenType.Null, _) => false,
        (JTokenType.Boolean, bool flag) => flag,
        _ => throw Malformed(name),
    };

    /// <summary>
    /// A list of texts sent plainly, inside the {"$type", "$values"} wrapper, or as one string holding a JSON array.
    /// The "$type" name is never resolved.
    /// </summary>
    public IReadOnlyList<string> TextList(string name)
    {
        var token = Token(name);
        if (token is JObject wrapper && wrapper["$values"] is JArray values)
            token = values;
        if (token is not JArray array || array.Count > MaxArrayLength)
            throw Malformed(name);
        return array.Select(e => e is JValue { Type: JTokenType.String, Value: string { Length: <= MaxTextChars } s } ? s : throw Malformed(name)).ToList();
    }

    /// <summary>A JSON object sent as an object or as the text of one.</summary>
    public JObject Object(string name) => Token(name) as JObject ?? throw Malformed(name);

    /// <summary>A container as sent, or parsed from the text holding it; null for any other value.</summary>
    private JToken? Token(string name) => Find(name) switch
    {
        (JTokenType.None, _) => throw Missing(name),
        (JTokenType.String, string text) => ParseNested(name, text),
        (_, var value) => value as JToken,
    };

    /// <summary>A parameter's type and value (the token itself for a container); type None when it is missing.</summary>
    private (JTokenType Type, object? Value) Find(string name)
    {
        if (_data is not null)
        {
            return _data[name] switch
            {
                null => (JTokenType.None, null),
                JValue value => (value.Type, value.Value),
                var token => (token.Type, token),
            };
        }
        for (var i = 0; i < _count; i++)
        {
            if (_members[i].Name == name)
                return (_members[i].Type, _members[i].Value);
        }
        return (JTokenType.None, null);
    }

    private static JToken ParseNested(string name, string text) => WireJson.Parse(text, maxDepth: 16) ?? throw Malformed(name);

    private static double Finite(string name, double value) => double.IsFinite(value) ? value : throw Malformed(name);

    private static CallRefusedException Missing(string name) => new(ErrorCodes.BadParameters, $"missing parameter '{name}'");

    private static CallRefusedException Malformed(string name) => new(ErrorCodes.BadParameters, $"malformed parameter '{name}'");
}
