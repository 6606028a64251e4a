using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>A bonus that multiplies a cycle's speed: "x2 speed".</summary>
public sealed class TooltipElementSpeedMultiplierUIModel(string name, double amount, string speed) : BonusTooltipElementUIModel(name, amount)
{
    public override string AmountFormatted => FactorTexts.Times(Amount) + " " + speed;
}
