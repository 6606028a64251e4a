/*
 * Shows the amount as a factor through FactorTexts.Times, where the percentage elements use
 * WholePercent instead.
 */
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>A bonus that multiplies: "x2".</summary>
public sealed class TooltipElementMultiplierUIModel(string name, double amount) : BonusTooltipElementUIModel(name, amount)
{
    public override string AmountFormatted => FactorTexts.Times(Amount);
}
