using System.Buffers;
using System.Text;
using System.Text.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Protocol;

/// <summary>
/// Reads a call's data when it is what the client sends: one ASCII JSON object of plain values (texts, numbers, truth
/// values, null), each name once. Its members come out as the types and values the general reader makes of them (a
/// whole number as a 64-bit integer, any other number as a finite double), without the object, its properties, their
/// value tokens and the reader that the general way builds for a dozen values. Anything else (nesting, a repeated name, a number beyond
/// 64 bits or not finite, non-ASCII text, JSON the strict reader does not take) is declined, and the caller reads
/// it the general way, so both read every text alike. Like the general reader, it stops at the object's end.
/// </summary>
public static class FlatObjectReader
{
    /// <summary>Texts up to this many characters are read from the stack.</summary>
    private const int OnTheStack = 1024;

    private static readonly object True = true;
    private static readonly object False = false;

    /// <summary>Up to this many members, a new name is compared with the earlier ones; past it, a set of them is kept.</summary>
    private const int ComparedUpTo = 16;

    /// <summary>
    /// True with the members (the first <paramref name="count"/> of the array) when the text is such an object of at
    /// most <paramref name="maxMembers"/> members. The time it takes grows with the text's length alone.
    /// </summary>
    public static bool TryRead(string text, int maxMembers, out (string Name, JTokenType Type, object? Value)[] members, out int count)
    {
        members = [];
        count = 0;
        if (!Ascii.IsValid(text))
            return false;
        var rented = text.Length > OnTheStack ? ArrayPool<byte>.Shared.Rent(text.Length) : null;
        try
        {
            Span<byte> bytes = rented is null ? stackalloc byte[OnTheStack] : rented;
            bytes = bytes[..text.Length];
            Ascii.FromUtf16(text, bytes, out _);
            return TryRead(bytes, maxMembers, ref members, ref count);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // Broken JSON, or an escape the strict reader does not turn into text.
            return false;
        }
        finally
        {
            if (rented is not null)
                ArrayPool<byte>.Shared.Return(rented);
        }
    }

    private static bool TryRead(ReadOnlySpan<byte> json, int maxMembers, ref (string Name, JTokenType Type, object? Value)[] members, ref int count)
    {
        var reader = new Utf8JsonReader(json);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            return false;
        members = new (string, JTokenType, object?)[8];
        HashSet<string>? names = null;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (count == maxMembers)
                return false;
            var name = reader.GetString()!;
            if (!IsNew(name, members.AsSpan(0, count), ref names))
                return false;
            if (!reader.Read() || !TryValue(ref reader, out var type, out var value))
                return false;
            if (count == members.Length)
                Array.Resize(ref members, count * 2);
            members[count++] = (name, type, value);
        }
        return reader.TokenType == JsonTokenType.EndObject;
    }

    /// <summary>
    /// Whether no earlier member has the name: the few names of a call are compared one by one, which needs no set;
    /// a call of many keeps them in one, so each name costs the same however many came before it.
    /// </summary>
    private static bool IsNew(string name, ReadOnlySpan<(string Name, JTokenType Type, object? Value)> earlier, ref HashSet<string>? names)
    {
        if (names is not null)
            return names.Add(name);
        foreach (var member in earlier)
        {
            if (member.Name == name)
                return false;
        }
        if (earlier.Length + 1 == ComparedUpTo)
        {
            names = new HashSet<string>(StringComparer.Ordinal) { name };
            foreach (var member in earlier)
                names.Add(member.Name);
        }
        return true;
    }

    /// <summary>The type and value the general reader makes of a plain value; false for one it is left to read.</summary>
    private static bool TryValue(ref Utf8JsonReader reader, out JTokenType type, out object? value)
    {
        (type, value) = reader.TokenType switch
        {
            JsonTokenType.String => (JTokenType.String, reader.GetString()),
            JsonTokenType.Number when !IsWhole(reader.ValueSpan) => reader.TryGetDouble(out var real) && double.IsFinite(real) ? (JTokenType.Float, real) : default,
            JsonTokenType.Number => reader.TryGetInt64(out var whole) ? (JTokenType.Integer, whole) : default,
            JsonTokenType.True => (JTokenType.Boolean, True),
            JsonTokenType.False => (JTokenType.Boolean, False),
            JsonTokenType.Null => (JTokenType.Null, null),
            _ => default((JTokenType, object?)),
        };
        return type != JTokenType.None;
    }

    /// <summary>Whether a number is written as a whole one (no fraction, no exponent), which the general reader keeps as an integer.</summary>
    private static bool IsWhole(ReadOnlySpan<byte> number) => number.IndexOfAny((byte)'.', (byte)'e', (byte)'E') < 0;
}
