using System.Globalization;

namespace Duskwold.UI.Framework.Core.Kit;

/// <summary>
/// Every factor and share a screen shows is written here, so none reads "x2.100000001490116". Factors come from
/// tables as floats: widened to double they carry the float's noise, so a value is first rounded to the six
/// significant digits a float holds, then written with at most two decimals and its thousands grouped.
/// </summary>
public static class FactorTexts
{
    /// <summary>A factor: 2 reads "x2", 2.1 "x2.1", 0.15 "x0.15", a million "x1,000,000"; an average may ask for fewer decimals.</summary>
    public static string Times(double factor, int decimals = 2) => "x" + Number(factor, "#,0." + new string('#', decimals));

    /// <summary>A share as a percent: 0.15 reads "15%", 0.125 "12.5%" (with no decimals, "13%").</summary>
    public static string Percent(double share, int decimals = 1) => Number(share * 100d, "#,0." + new string('#', decimals)) + "%";

    /// <summary>A bonus share with its sign: 0.15 reads "+15%", -0.05 "-5%".</summary>
    public static string SignedPercent(double share, int decimals = 1) => (share < 0 ? "-" : "+") + Percent(Math.Abs(share), decimals);

    private static string Number(double value, string format) =>
        double.IsFinite(value) ? FloatPrecision(value).ToString(format, CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);

    private static double FloatPrecision(double value) =>
        value == 0d ? 0d : double.Parse(value.ToString("G6", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
