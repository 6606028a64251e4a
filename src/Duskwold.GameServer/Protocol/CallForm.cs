namespace Duskwold.GameServer.Protocol;

/// <summary>
/// Reads a call's two form fields straight from the body's bytes, making only the two values' strings. It takes
/// the form the client sends (ASCII, each pair "key=value", keys plain, values with '+' and valid %XX escapes that
/// decode to ASCII) and declines anything else, which then goes through the general form reader, so every other
/// body is read exactly as before.
/// </summary>
public static class CallForm
{
    /// <summary>The general form reader's limits on a key's length and on the number of pairs.</summary>
    private const int KeyLengthLimit = 2048;
    private const int PairLimit = 1024;

    /// <summary>
    /// True with both values when <paramref name="body"/> is a plain form holding each of the two keys once;
    /// false when it is anything else (the caller reads it the general way).
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> body, ReadOnlySpan<byte> dataKey, ReadOnlySpan<byte> signKey, out string data, out string sign)
    {
        data = sign = "";
        var foundData = false;
        var foundSign = false;
        var pairs = 0;
        while (true)
        {
            var end = body.IndexOf((byte)'&');
            var pair = end < 0 ? body : body[..end];
            var equals = pair.IndexOf((byte)'=');
            if (equals <= 0 || equals > KeyLengthLimit || ++pairs > PairLimit)
                return false;
            var key = pair[..equals];
            var value = pair[(equals + 1)..];
            if (key.IndexOfAny((byte)'%', (byte)'+') >= 0 || !IsAscii(key))
                return false;
            if (key.SequenceEqual(dataKey))
            {
                if (foundData || !TryDecode(value, out data))
                    return false;
                foundData = true;
            }
            else if (key.SequenceEqual(signKey))
            {
                if (foundSign || !TryDecode(value, out sign))
                    return false;
                foundSign = true;
            }
            else if (!IsAscii(value))
            {
                return false;
            }
            if (end < 0)
                return foundData && foundSign;
            body = body[(end + 1)..];
        }
    }

    private static bool IsAscii(ReadOnlySpan<byte> text) => System.Text.Ascii.IsValid(text);

    /// <summary>The value with '+' as a space and its escapes decoded, when all of it is ASCII.</summary>
    private static bool TryDecode(ReadOnlySpan<byte> value, out string decoded)
    {
        decoded = "";
        var length = 0;
        for (var i = 0; i < value.Length; i++, length++)
        {
            var b = value[i];
            if (b >= 0x80)
                return false;
            if (b != '%')
                continue;
            if (i + 2 >= value.Length || !TryHex(value[i + 1], value[i + 2], out var escaped) || escaped >= 0x80)
                return false;
            i += 2;
        }
        decoded = string.Create(length, value, static (chars, text) =>
        {
            var at = 0;
            for (var i = 0; i < text.Length; i++)
            {
                var b = text[i];
                if (b == '%')
                {
                    TryHex(text[i + 1], text[i + 2], out b);
                    i += 2;
                }
                else if (b == '+')
                {
                    b = (byte)' ';
                }
                chars[at++] = (char)b;
            }
        });
        return true;
    }

    private static bool TryHex(byte high, byte low, out byte value)
    {
        var h = HexDigit(high);
        var l = HexDigit(low);
        value = (byte)(h << 4 | l);
        return h >= 0 && l >= 0;
    }

    private static int HexDigit(byte c) => c switch
    {
        >= (byte)'0' and <= (byte)'9' => c - '0',
        >= (byte)'a' and <= (byte)'f' => c - 'a' + 10,
        >= (byte)'A' and <= (byte)'F' => c - 'A' + 10,
        _ => -1,
    };
}
