using System.Globalization;

namespace Duskwold.Rules.Text;

/// <summary>
/// Reads the leading number of a text the way C's number readers do: leading blanks, a sign, and reading
/// stops at the first character that does not belong to the number ("12abc" is 12). Sheet cells and chest
/// quantity ranges are written by hand, so they are read leniently rather than refused.
/// </summary>
public static class CNumberParser
{
    /// <summary>
    /// The leading whole number of a text: blanks and a sign may precede it and "0x" begins a hexadecimal
    /// number. Null when the text holds no digits there. Values beyond the 32-bit range saturate.
    /// </summary>
    public static int? ParseInt(string? text)
    {
        if (text is null)
            return null;
        var i = SkipBlanks(text, 0);
        var negative = false;
        if (i < text.Length && (text[i] == '+' || text[i] == '-'))
        {
            negative = text[i] == '-';
            i++;
        }
        var hex = i + 2 < text.Length && text[i] == '0' && (text[i + 1] == 'x' || text[i + 1] == 'X')
            && Uri.IsHexDigit(text[i + 2]);
        if (hex)
            i += 2;
        var digitBase = hex ? 16 : 10;
        long value = 0;
        var digits = 0;
        for (; i < text.Length && DigitValue(text[i], digitBase) is { } digit; i++, digits++)
            value = Math.Min(value * digitBase + digit, (long)int.MaxValue + 1);
        if (digits == 0)
            return null;
        value = negative ? -value : value;
        return (int)Math.Clamp(value, int.MinValue, int.MaxValue);
    }

    /// <summary>
    /// The leading decimal number of a text: blanks, an optional sign, digits with at most one ".", and an
    /// optional exponent. Not-a-number when the text holds no such number.
    /// </summary>
    public static double ParseFloat(string? text)
    {
        if (text is null)
            return double.NaN;
        var start = SkipBlanks(text, 0);
        var i = start;
        if (i < text.Length && (text[i] == '+' || text[i] == '-'))
            i++;
        var mantissaDigits = 0;
        for (; i < text.Length && char.IsAsciiDigit(text[i]); i++)
            mantissaDigits++;
        if (i < text.Length && text[i] == '.')
        {
            i++;
            for (; i < text.Length && char.IsAsciiDigit(text[i]); i++)
                mantissaDigits++;
        }
        if (mantissaDigits == 0)
            return double.NaN;
        var end = i;
        if (i < text.Length && (text[i] == 'e' || text[i] == 'E'))
        {
            var j = i + 1;
            if (j < text.Length && (text[j] == '+' || text[j] == '-'))
                j++;
            var exponentStart = j;
            for (; j < text.Length && char.IsAsciiDigit(text[j]); j++)
            {
            }
            if (j > exponentStart)
                end = j;
        }
        return double.Parse(text.AsSpan(start, end - start), NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    private static int SkipBlanks(string text, int i)
    {
        while (i < text.Length && char.IsWhiteSpace(text[i]))
            i++;
        return i;
    }

    private static int? DigitValue(char c, int digitBase)
    {
        if (char.IsAsciiDigit(c))
            return c - '0';
        if (digitBase == 16 && char.IsAsciiHexDigit(c))
            return char.ToLowerInvariant(c) - 'a' + 10;
        return null;
    }
}
