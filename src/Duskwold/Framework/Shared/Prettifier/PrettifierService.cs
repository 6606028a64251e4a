/*
 * Formats amounts in two stages: Prettify zeroes the digits after the leading ones, then
 * ToShortNumber divides by a power of 1000 and appends a symbol. The ToShortPrettyNumber overloads
 * run both stages, while the ToShortNumber overloads run the second alone. The digit count from
 * CountDigits links the steps, since it picks the decimals, the divisor and the symbol. Digits are
 * cut, not rounded, so a shown amount does not exceed the real one in size.
 */
using System.Globalization;

namespace Duskwold.Framework.Shared.Prettifier;

public sealed class PrettifierService : IPrettifierService
{
    private readonly IPrettyNumberSymbolsService _symbols;
    private readonly IPrettyNumberCultureService _cultureService;

    public PrettifierService(IPrettyNumberSymbolsService symbols, IPrettyNumberCultureService cultureService)
    {
        _symbols = symbols;
        _cultureService = cultureService;
    }

    /// <summary>Keeps the leading digits of the whole part; a value that is not finite is returned as it is.</summary>
    public double Prettify(double value, int precision)
    {
        if (!double.IsFinite(value))
        {
            return value;
        }

        var digits = Math.Floor(Math.Abs(value));
        if (digits >= 10)
        {
            var count = CountDigits(digits);
            // Precision is the number of digits kept after the first: 12345 gives 12300 at 2 and
            // 10000 at 0.
            var kept = Math.Clamp(precision, 0, 2);
            // The floor of 1 covers short numbers: 42 at precision 2 would otherwise get a step of
            // 0.1.
            var step = Math.Max(1d, Math.Pow(10d, count - 1 - kept));
            digits = Math.Floor(digits / step) * step;
        }

        return value < 0 ? -digits : digits;
    }

    public string ToShortPrettyNumber(long value, int precision) => ToShortPrettyNumber((double)value, precision);

    public string ToShortPrettyNumber(int value, int precision) => ToShortPrettyNumber((double)value, precision);

    public string ToShortPrettyNumber(float value, int precision) => ToShortPrettyNumber((double)value, precision);

    public string ToShortPrettyNumber(double value, int precision)
    {
        var pretty = Prettify(value, precision);
        // The remainder tells how many digits stand before the decimal point once shortened: 1, 2,
        // or 0 for three.
        var remainder = CountDigits(pretty) % 3;
        // Precision 2 aims at three digits in total: 1230000 shows as 1.23 M, 12300 as 12.3 k and
        // 123000 as 123 k.
        var displayPrecision = precision switch
        {
            2 => remainder switch { 1 => 2, 2 => 1, _ => 0 },
            1 => remainder == 1 ? 1 : 0,
            _ => 0,
        };
        return ToShortNumber(pretty, displayPrecision);
    }

    public string ToShortNumber(int value, int precision) => ToShortNumber((double)value, precision);

    public string ToShortNumber(float value, int precision) => ToShortNumber((double)value, precision);

    public string ToShortNumber(long value, int precision) => ToShortNumber((double)value, precision);

    public string ToShortNumber(double value, int precision)
    {
        var culture = _cultureService.GetCultureForPrettyNumbers();
        if (!double.IsFinite(value))
        {
            return value.ToString(culture);
        }

        var magnitude = Math.Abs(value);
        var sign = value < 0 ? -1 : 1;
        // Above precision 1, four-digit numbers stay in full: 9999 reads as a grouped whole number
        // at precision 2 but as 9.9 k at precision 1.
        var plain = (precision is 0 or 1 && magnitude < 1_000) || (precision > 1 && magnitude < 10_000);
        if (plain)
        {
            // A loss of less than one is no whole unit: it reads "0", never "-0".
            var whole = Math.Floor(magnitude);
            return (whole == 0 ? 0d : whole * sign).ToString("N0", culture);
        }

        var count = CountDigits(magnitude);
        // The magnitude is cut before the sign returns, so negatives also move towards zero: -1250
        // at precision 1 becomes -1.2 k, not -1.3 k.
        var shortValue = ConvertToShortNumber(magnitude, precision, count) * sign;
        var text = shortValue.ToString("0.#########", culture);
        var symbol = _symbols.GetSymbolForShortNumber(count);
        return symbol.Length == 0 ? text : text + " " + symbol;
    }

    /// <summary>Digits of the value written in the current culture's whole-number form, separators and sign left out.</summary>
    public static int CountDigits(double value) => value.ToString("N0", CultureInfo.CurrentCulture).Count(char.IsAsciiDigit);

    private static decimal ConvertToShortNumber(double magnitude, int precision, int digitsCount)
    {
        // Four to six digits give one group and seven to nine give two, which leaves up to three
        // digits before the point.
        var groups = digitsCount < 4 ? 0 : (int)Math.Ceiling((digitsCount - 3) / 3d);
        var divisor = Math.Pow(10, 3 * groups);
        // The decimal conversion keeps 15 significant digits, so 1.15 stays exactly 1.15 before the cut.
        var quotient = (decimal)(magnitude / divisor);
        // Three digits already stand before the point here, so one decimal is the limit: 123456 at
        // precision 2 gives 123.4.
        if (precision >= 2 && digitsCount >= 6 && (digitsCount - 6) % 3 == 0)
        {
            precision = 1;
        }
        else if (digitsCount < 4)
        {
            return decimal.Floor(quotient);
        }

        var scale = (decimal)Math.Pow(10, precision);
        return decimal.Floor(quotient * scale) / scale;
    }
}
