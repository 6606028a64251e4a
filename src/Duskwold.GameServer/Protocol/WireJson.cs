using System.Buffers;
using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Protocol;

/// <summary>
/// Parses JSON that came from a client, and writes replies. Dates stay texts, depth is limited, and an integer beyond
/// 64 bits is refused like malformed JSON, since nothing the game sends is that large and every reader downstream
/// would throw on it. The reader and writer borrow their buffers from a pool, and parsed values carry no line
/// numbers (nothing reads them): a few kilobytes less garbage a call.
/// </summary>
public static class WireJson
{
    private static readonly JsonLoadSettings Loading = new() { LineInfoHandling = LineInfoHandling.Ignore };

    /// <summary>The parsed value, or null when the text is not JSON within the limits.</summary>
    public static JToken? Parse(string text, int maxDepth)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(text))
            {
                MaxDepth = maxDepth,
                DateParseHandling = DateParseHandling.None,
                ArrayPool = PooledChars.Shared,
            };
            var token = JToken.ReadFrom(reader, Loading);
            return HasHugeInteger(token) ? null : token;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The compact text of <paramref name="token"/>, as <c>ToString(Formatting.None)</c> writes it.</summary>
    public static string Write(JToken token) => Write(token, static (writer, t) => t.WriteTo(writer));

    /// <summary>The compact text <paramref name="write"/> makes of <paramref name="state"/>, on a writer set up as
    /// every reply's is.</summary>
    public static string Write<TState>(TState state, Action<JsonWriter, TState> write)
    {
        // Written into a pooled buffer and copied out once, where a string builder grew chunk by chunk.
        using var text = new PooledTextWriter();
        WriteTo(text, state, write);
        return new string(text.Written);
    }

    /// <summary>Writes what <paramref name="write"/> makes of <paramref name="state"/> to <paramref name="text"/>, as <see cref="Write{TState}"/> does.</summary>
    public static void WriteTo<TState>(TextWriter text, TState state, Action<JsonWriter, TState> write)
    {
        using var writer = new JsonTextWriter(text) { Formatting = Formatting.None, ArrayPool = PooledChars.Shared, CloseOutput = false };
        write(writer, state);
    }

    /// <summary>
    /// What the writer escapes in a text between double quotes (its default handling): the control characters, the
    /// quote, the backslash, and the next-line and the two Unicode separators.
    /// </summary>
    private static readonly SearchValues<char> Escaped = SearchValues.Create(
        string.Concat(Enumerable.Range(0, 0x20).Select(c => (char)c)) + "\"\\\u0085\u2028\u2029");

    /// <summary>
    /// Writes <paramref name="value"/> as the reply's writer writes a text value (quoted, escaped where it escapes,
    /// null as null), straight to <paramref name="text"/>: a text with nothing to escape, most of them, is copied as
    /// it is.
    /// </summary>
    public static void WriteText(TextWriter text, string? value)
    {
        if (value is null)
        {
            text.Write("null");
        }
        else if (value.AsSpan().IndexOfAny(Escaped) >= 0)
        {
            text.Write(JsonConvert.ToString(value));
        }
        else
        {
            text.Write('"');
            text.Write(value.AsSpan());
            text.Write('"');
        }
    }

    /// <summary>Writes a whole number as the reply's writer writes it.</summary>
    public static void WriteNumber(TextWriter text, long value)
    {
        Span<char> digits = stackalloc char[20];
        value.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
        text.Write(digits[..length]);
    }

    /// <summary>A member's name as the reply's writer writes it, with its colon (and the comma before it, unless it is the first).</summary>
    public static string MemberName(string name, bool first = false) => (first ? "" : ",") + JsonConvert.ToString(name) + ":";

    /// <summary>Walks the tree along its sibling links, which, unlike its descendants' enumeration, allocates nothing.</summary>
    private static bool HasHugeInteger(JToken token)
    {
        if (token is JValue { Value: BigInteger })
            return true;
        if (token is JContainer container)
        {
            for (var child = container.First; child is not null; child = child.Next)
            {
                if (HasHugeInteger(child))
                    return true;
            }
        }
        return false;
    }
}
