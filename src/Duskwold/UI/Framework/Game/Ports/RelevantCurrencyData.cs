namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>
/// A currency a menu wants on the HUD bar, and whether it shows its production delta. Two entries are the same
/// currency on the bar whatever their delta flags: equality and hash follow the currency id alone.
/// </summary>
public readonly record struct RelevantCurrencyData(string CurrencyType, bool ShowDelta = false)
{
    public bool Equals(RelevantCurrencyData other) => CurrencyType == other.CurrencyType;

    public override int GetHashCode() => CurrencyType?.GetHashCode() ?? 0;
}
