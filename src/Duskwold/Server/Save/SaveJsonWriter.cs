using System.Buffers;
using System.Buffers.Text;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Server.Save;

/// <summary>
/// The tokens of a save's JSON text, written as UTF-8 straight into a pooled buffer, in the program's JSON form
/// (compact; texts escaped as the JSON system escapes them: control characters, the quote, the backslash and the
/// three line separators U+0085, U+2028 and U+2029, with lower-case hexadecimal; every other character as it is;
/// floating-point numbers in their shortest round-trip form with ".0" added to a whole number, NaN and the
/// infinities as quoted texts). The structure (braces, commas, names) is written by <see cref="SaveTextWriter"/>'s plans.
/// Its methods are compiled optimized at once (the small ones inlined into their callers): a save runs every few
/// minutes, too seldom for the runtime to have optimized them by the first saves, which would then take several
/// times as long in the frame.
/// </summary>
public sealed class SaveJsonWriter
{
    /// <summary>Deeper than any document nests; reaching it means a loop (which the JSON system refuses).</summary>
    private const int MaxDepth = 128;

    /// <summary>The ASCII characters a text escapes; beyond ASCII only U+0085, U+2028 and U+2029 are.</summary>
    private static readonly bool[] EscapedAscii = Enumerable.Range(0, 128).Select(c => c < 0x20 || c == '"' || c == '\\').ToArray();

    private readonly PooledBuffer _buffer;
    private readonly SaveTextWriter? _writers;
    private StringWriter? _tokenText;
    private int _depth;

    /// <param name="writers">Where the writers of values named by their type are found; without it such a value is refused.</param>
    public SaveJsonWriter(PooledBuffer buffer, SaveTextWriter? writers = null)
    {
        _buffer = buffer;
        _writers = writers;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Raw(byte[] bytes)
    {
        bytes.CopyTo(_buffer.Room(bytes.Length));
        _buffer.Advance(bytes.Length);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Byte(byte value)
    {
        _buffer.Room(1)[0] = value;
        _buffer.Advance(1);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Null() => Raw("null"u8);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Bool(bool value) => Raw(value ? "true"u8 : "false"u8);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Int(long value)
    {
        Utf8Formatter.TryFormat(value, _buffer.Room(20), out var written);
        _buffer.Advance(written);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void UInt(ulong value)
    {
        Utf8Formatter.TryFormat(value, _buffer.Room(20), out var written);
        _buffer.Advance(written);
    }

    public void Double(double value) => Floating(value);

    public void Float(float value) => Floating(value);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Char(char value) => Text([value]);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void String(string? value)
    {
        if (value is null)
            Null();
        else
            Text(value);
    }

    /// <summary>A quoted, escaped text.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Text(ReadOnlySpan<char> text)
    {
        // Room for the whole text as UTF-8 (at most three bytes a character) and its quotes; an escape asks for more.
        var room = _buffer.Room(text.Length * 3 + 2);
        var at = 0;
        room[at++] = (byte)'"';
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c < 0x80)
            {
                if (!EscapedAscii[c])
                {
                    room[at++] = (byte)c;
                    continue;
                }
            }
            else if (c != '\u0085' && c != '\u2028' && c != '\u2029')
            {
                // A run beyond ASCII, encoded whole: a lone surrogate becomes U+FFFD exactly as in the encoding of
                // the whole text, since what ends the run (ASCII or an escape) is never half of a pair.
                var end = i + 1;
                while (end < text.Length && text[end] >= 0x80 && text[end] is not ('\u0085' or '\u2028' or '\u2029'))
                    end++;
                at += Encoding.UTF8.GetBytes(text[i..end], room[at..]);
                i = end - 1;
                continue;
            }
            _buffer.Advance(at);
            Escape(c);
            room = _buffer.Room((text.Length - i) * 3 + 1);
            at = 0;
        }
        room[at++] = (byte)'"';
        _buffer.Advance(at);
    }

    /// <summary>A JSON token (null writes null), written by the JSON system's own token writer with its converters
    /// (which may write a value inside it), as the JSON system writes a token. A raw token's text, which is JSON made
    /// already (a text, or <see cref="JsonBytes"/>), is copied as it is, as that writer does when no converter takes its value.</summary>
    public void Token(JToken? token, JsonConverter[] converters)
    {
        if (token is null)
        {
            Null();
            return;
        }
        if (token is JRaw { Value: string raw } && _writers is { TextsConverted: false })
        {
            _buffer.Advance(Encoding.UTF8.GetBytes(raw, _buffer.Room(Encoding.UTF8.GetMaxByteCount(raw.Length))));
            return;
        }
        if (token is JRaw { Value: JsonBytes bytes } && _writers is { JsonBytesConverted: false })
        {
            bytes.Span.CopyTo(_buffer.Room(bytes.Span.Length));
            _buffer.Advance(bytes.Span.Length);
            return;
        }
        _tokenText ??= new StringWriter(CultureInfo.InvariantCulture);
        _tokenText.GetStringBuilder().Clear();
        using (var writer = new JsonTextWriter(_tokenText) { CloseOutput = false })
            token.WriteTo(writer, converters);
        var text = _tokenText.ToString();
        var written = Encoding.UTF8.GetBytes(text, _buffer.Room(Encoding.UTF8.GetMaxByteCount(text.Length)));
        _buffer.Advance(written);
    }

    /// <summary>The entries of an extension-data dictionary after the members (<paramref name="more"/>: some were
    /// written), then the closing brace.</summary>
    public void Extension(IDictionary<string, JToken?>? entries, bool more, JsonConverter[] converters)
    {
        if (entries != null)
        {
            if (entries.GetType() != typeof(Dictionary<string, JToken?>))
                throw new NotSupportedException("The document holds extension data in a " + entries.GetType().Name + ".");
            foreach (var (name, token) in (Dictionary<string, JToken?>)entries)
            {
                Byte(more ? (byte)',' : (byte)'{');
                more = true;
                Text(name);
                Byte((byte)':');
                Token(token, converters);
            }
        }
        Raw(more ? "}"u8 : "{}"u8);
    }

    /// <summary>A member or element of a reference type through its type's plan; a value of another type than declared
    /// through the plan that writes its type tag, when its type has one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Value(object? value, SaveTextWriter.Slot slot)
    {
        if (value is null)
        {
            Null();
            return;
        }
        if (value.GetType() != slot.Type)
            slot = _writers?.TaggedSlotOf(value.GetType(), slot.Type) ?? throw new NotSupportedException("The document holds a " + value.GetType().FullName
                + " where a " + slot.Type.FullName + " is declared, which its text names by type.");
        var plan = slot.Plan ?? throw new NotSupportedException("The document holds a " + slot.Type.FullName + ", whose text the save's writer cannot make.");
        if (++_depth > MaxDepth)
            throw new NotSupportedException("The document nests deeper than " + MaxDepth + " objects at a " + slot.Type.Name + " (a loop?).");
        plan(this, value);
        _depth--;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Raw(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(_buffer.Room(bytes.Length));
        _buffer.Advance(bytes.Length);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Floating<T>(T value) where T : IFloatingPointIeee754<T>
    {
        if (!T.IsFinite(value))
        {
            Byte((byte)'"');
            Raw(T.IsNaN(value) ? "NaN"u8 : T.IsPositive(value) ? "Infinity"u8 : "-Infinity"u8);
            Byte((byte)'"');
            return;
        }
        var room = _buffer.Room(40);
        value.TryFormat(room, out var written, "R", CultureInfo.InvariantCulture);
        // A whole number still reads as a floating-point one: "1.0", not "1".
        if (room[..written].IndexOfAny(".Ee"u8) < 0)
        {
            room[written++] = (byte)'.';
            room[written++] = (byte)'0';
        }
        _buffer.Advance(written);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Escape(char c)
    {
        switch (c)
        {
            case '\t': Raw("\\t"u8); break;
            case '\n': Raw("\\n"u8); break;
            case '\r': Raw("\\r"u8); break;
            case '\f': Raw("\\f"u8); break;
            case '\b': Raw("\\b"u8); break;
            case '\\': Raw("\\\\"u8); break;
            case '"': Raw("\\\""u8); break;
            default:
                var room = _buffer.Room(6);
                room[0] = (byte)'\\';
                room[1] = (byte)'u';
                for (var i = 0; i < 4; i++)
                {
                    var digit = (c >> (12 - 4 * i)) & 0xF;
                    room[2 + i] = (byte)(digit < 10 ? '0' + digit : 'a' + digit - 10);
                }
                _buffer.Advance(6);
                break;
        }
    }
}
