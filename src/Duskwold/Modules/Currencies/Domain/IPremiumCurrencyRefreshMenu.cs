namespace Duskwold.Modules.Currencies.Domain;

/// <summary>An open menu whose prices or buttons depend on the gems, told when the server answered one of their
/// spends. The header's and the bar's gem pills follow the amount itself (<see cref="IPremiumCurrencyController.SubscribeAmount"/>).</summary>
public interface IPremiumCurrencyRefreshMenu
{
    /// <summary>A server-held currency changed by <paramref name="delta"/> (negative for a spend) to <paramref name="total"/>.</summary>
    void OnPremiumCurrencyUpdated(string currencyType, int delta, int total);
}
