namespace Duskwold.Modules.Currencies.Domain;

/// <summary>An open screen that redraws amounts when a currency changes (the currency bar, the header, open menus).</summary>
public interface ICurrencyRefreshMenu
{
    /// <summary>A device-held currency changed by <paramref name="delta"/> (negative for a spend) to <paramref name="total"/>.</summary>
    void OnCurrencyUpdated(string currencyType, double delta, double total);

    /// <summary>A server-held currency changed by <paramref name="delta"/> (negative for a spend) to <paramref name="total"/>.</summary>
    void OnPremiumCurrencyUpdated(string currencyType, int delta, int total);
}
