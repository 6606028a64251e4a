using System.Globalization;

namespace Duskwold.UI.Framework.Widgets.Utils;

/// <summary>
/// Store prices as text in the culture that uses their ISO 4217 currency ("FAIL" for an unknown code). The program
/// runs without the platform's culture data, so the store's currencies also have a built-in culture of their own.
/// </summary>
public static class CurrencyConversor
{
    public const string Fail = "FAIL";

    private static readonly Lazy<Dictionary<string, CultureInfo>> Cultures = new(BuildTable);

    public static string ToString(string currencyCode, float originalValue)
    {
        if (!Cultures.Value.TryGetValue(currencyCode, out var culture))
        {
            return Fail;
        }

        return string.Format(culture, "{0:C}", originalValue).ToUpperInvariant();
    }

    /// <summary>The store's own currencies, with the symbol and decimals a player expects.</summary>
    private static IEnumerable<(string Code, string Symbol, int Decimals, int Pattern)> StoreCurrencies =>
    [
        ("EUR", "€", 2, 3), ("USD", "$", 2, 0), ("GBP", "£", 2, 0), ("JPY", "¥", 0, 0),
    ];

    private static Dictionary<string, CultureInfo> BuildTable()
    {
        var table = new Dictionary<string, CultureInfo>(StringComparer.OrdinalIgnoreCase);
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            string code;
            try
            {
                code = new RegionInfo(culture.Name).ISOCurrencySymbol;
            }
            catch (ArgumentException)
            {
                continue;
            }

            table.TryAdd(code, culture);
        }

        foreach (var (code, symbol, decimals, pattern) in StoreCurrencies)
        {
            var format = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
            format.CurrencySymbol = symbol;
            format.CurrencyDecimalDigits = decimals;
            format.CurrencyPositivePattern = pattern;
            var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            culture.NumberFormat = format;
            table.TryAdd(code, culture);
        }

        return table;
    }
}
