using Duskwold.Framework.Shared;

namespace Velmora.Duskwold.Modules.UI.Domain.Runtime;

/// <summary>
/// A plain currency amount model (what the bar shows when no currency service is bound, and what services return);
/// made <see cref="WithDelta"/>, it also carries a change and its coloured text, fixed when it is made.
/// </summary>
public sealed record CurrencyValueUIModel(string CurrencyType, double Value, string ValueFormatted, string DeltaFormatted = "") : ICurrencyValueUIModel
{
    public const string Gain = "#00FF00";
    public const string Loss = "#FF0000";

    public bool HasDelta { get; init; }

    public double DeltaValue { get; init; }

    public string DeltaValueFormatted { get; init; } = "";

    /// <summary>
    /// An amount with a change: "&lt;color=#00FF00&gt;+" (or red "-" below 0), the change's short number followed by
    /// " &lt;size=75%&gt;" and put into <paramref name="deltaFormat"/>, then "&lt;/size&gt;&lt;/color&gt;". A change of 0 is green.
    /// </summary>
    public static CurrencyValueUIModel WithDelta(string currencyType, double value, double delta, string deltaFormat, IPrettifierService prettifier, int precision = 2)
    {
        var number = prettifier.ToShortNumber(Math.Abs(delta), 2) + " <size=75%>";
        var text = string.Format(System.Globalization.CultureInfo.InvariantCulture, deltaFormat, number);
        var (color, sign) = delta >= 0 ? (Gain, "+") : (Loss, "-");
        return new CurrencyValueUIModel(currencyType, value, prettifier.ToShortNumber(value, precision))
        {
            HasDelta = true,
            DeltaValue = delta,
            DeltaValueFormatted = $"<color={color}>{sign}{text}</size></color>",
        };
    }
}
