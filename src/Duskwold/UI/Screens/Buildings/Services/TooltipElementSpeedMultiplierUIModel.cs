using System.Globalization;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>A bonus that multiplies a cycle's speed: "x2 speed".</summary>
public sealed class TooltipElementSpeedMultiplierUIModel(string name, double amount, string speed) : BonusTooltipElementUIModel(name, amount)
{
    public override string AmountFormatted => string.Format(CultureInfo.CurrentCulture, "x{0} {1}", Amount, speed);
}
