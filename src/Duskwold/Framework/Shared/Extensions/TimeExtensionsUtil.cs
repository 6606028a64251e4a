using System.Globalization;
using System.Text;
using Duskwold.Engine.Localization;

namespace Duskwold.Framework.Shared.Extensions;

/// <summary>
/// The walk behind the time texts: from the highest unit down to the lowest, each unit takes what it can of the
/// remaining seconds. Unit texts come from the localisation sheet "COMMON" of the game's localisation; without one
/// they are the keys themselves.
/// </summary>
public static class TimeExtensionsUtil
{
    public const string Sheet = "COMMON";

    private static readonly int[] Seconds = [1, 60, 3600, 86400];
    private static readonly string[] ShortKeys = ["CM_SECOND_SHORT", "CM_MINUTE_SHORT", "CM_HOUR_SHORT", "CM_DAY_SHORT"];
    private static readonly string[] LongKeys = ["CM_SECOND", "CM_MINUTE", "CM_HOUR", "CM_DAY"];

    public static int LengthInSeconds(TIME_UNIT unit) => Seconds[(int)unit];

    public static string ShortText(TIME_UNIT unit, Localization? texts = null) => Translate(texts, ShortKeys[(int)unit]);

    public static string LongText(TIME_UNIT unit, int amount, Localization? texts = null) =>
        Translate(texts, LongKeys[(int)unit] + (amount == 1 ? string.Empty : "S"));

    /// <summary>
    /// A negative span (a change instant already passed, a clock that went back) reads as zero: a text such as
    /// "-5s" or "-1:-2:-5" would be nonsense on screen.
    /// </summary>
    public static string ProcessTime(int seconds, int maxTimeUnits, TIME_UNIT lowestTimeUnit, TIME_UNIT highestTimeUnit, Form form,
        Localization? texts = null)
    {
        var text = new StringBuilder();
        AppendTime(text, seconds, maxTimeUnits, lowestTimeUnit, highestTimeUnit, form, texts);
        return text.ToString();
    }

    /// <summary>Writes the time's text at the end of <paramref name="text"/>, making nothing in a short or cronometer
    /// form: a countdown asked every frame writes into a kept builder and makes a string only when the words change.</summary>
    public static void AppendTime(StringBuilder text, int seconds, int maxTimeUnits, TIME_UNIT lowestTimeUnit, TIME_UNIT highestTimeUnit, Form form,
        Localization? texts = null)
    {
        var start = text.Length;
        var remaining = Math.Max(0, seconds);
        var written = 0;
        for (var unit = highestTimeUnit; unit >= lowestTimeUnit; unit--)
        {
            var length = LengthInSeconds(unit);
            var amount = remaining / length;
            remaining -= amount * length;
            if (!Write(text, start, form, unit, amount, unit == lowestTimeUnit, texts))
            {
                continue;
            }

            written++;
            if (maxTimeUnits >= 0 && written >= maxTimeUnits)
            {
                break;
            }
        }
    }

    private static bool Write(StringBuilder text, int start, Form form, TIME_UNIT unit, int amount, bool isLowest, Localization? texts)
    {
        var first = text.Length == start;
        if (amount <= 0 && !(isLowest && first))
        {
            return false;
        }

        if (!first)
        {
            text.Append(' ');
        }

        AppendNumber(text, amount, "");
        if (form == Form.Short)
            text.Append(ShortText(unit, texts));
        else
            text.Append(' ').Append(LongText(unit, amount, texts));
        return true;
    }

    /// <summary>The number written through a span: the builder's interpolated append boxed it (24 B a number, at a
    /// countdown's every second).</summary>
    private static void AppendNumber(StringBuilder text, int amount, string format)
    {
        Span<char> digits = stackalloc char[11];
        amount.TryFormat(digits, out var written, format, CultureInfo.InvariantCulture);
        text.Append(digits[..written]);
    }

    private static string Translate(Localization? texts, string key) => texts?.Get(key, Sheet) ?? key;

    public enum Form
    {
        Short,
        Long,
    }
}
