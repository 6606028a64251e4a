namespace Duskwold.Modules.Currencies.Domain;

/// <summary>A server-held currency: the amount is read from the user record and spent by asking the server.</summary>
public interface IPremiumCurrencyController
{
    string CurrencyType { get; }

    bool CanAffordPremiumPrice(int amount);

    int GetPremiumAmount();

    void SpendPremiumCurrency(int amount, string itemType, string itemId, Action? onSuccess = null, Action? onError = null);
}
