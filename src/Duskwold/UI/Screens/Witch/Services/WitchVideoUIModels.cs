/*
 * Carries before-and-after values for two video offers, a single currency amount and a time skip
 * with its lists; nothing here multiplies, so callers pass both sides already computed.
 */
using System.Globalization;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Witch.Services;

public sealed record WitchResourceVideoUIModel(ICurrencyValueUIModel BeforeModel, ICurrencyValueUIModel AfterModel, int Multiplier) : IWitchResourceVideoUIModel
{
    /// <summary>The offer's fixed multiplier: the popup's layout decides whether it is shown.</summary>
    public const int VideoMultiplier = 99_999_999;

    /// <summary>
    /// Digits carry no group separators in any culture: 1000 gives "x1000".
    /// </summary>
    public string MultiplierFormatted => "x" + Multiplier.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// Record equality compares the two lists by reference, so separately built models with equal
/// contents are unequal.
/// </summary>
public sealed record WitchChronomancyVideoUIModel(
    string BaseTimeFormatted,
    string MultipliedTimeFormatted,
    IReadOnlyList<ICurrencyValueUIModel> BeforeModelsOrdered,
    IReadOnlyList<ICurrencyValueUIModel> AfterModelsOrdered) : IWitchChronomancyVideoUIModel;
