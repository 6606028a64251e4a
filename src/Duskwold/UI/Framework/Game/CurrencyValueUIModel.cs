using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Framework.Game;

/// <summary>A plain currency amount model (what the bar shows when no currency service is bound, and what services may return).</summary>
public sealed record CurrencyValueUIModel(string CurrencyType, double Value, string ValueFormatted, string DeltaFormatted = "", double DeltaValue = 0d)
    : ICurrencyValueUIModel;
