namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>A currency a menu wants on the HUD bar, and whether it shows its production delta.</summary>
public readonly record struct RelevantCurrencyData(string CurrencyId, bool ShowDelta = false);
