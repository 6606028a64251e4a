namespace Duskwold.Modules.Currencies.Domain;

/// <summary>An open screen that redraws amounts when a device-held currency changes (the currency bar, open menus).</summary>
public interface ICurrencyRefreshMenu
{
    /// <summary>A device-held currency changed by <paramref name="delta"/> (negative for a spend) to <paramref name="total"/>.</summary>
    void OnCurrencyUpdated(string currencyType, double delta, double total);
}
