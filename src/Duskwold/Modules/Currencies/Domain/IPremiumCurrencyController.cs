namespace Duskwold.Modules.Currencies.Domain;

/// <summary>A server-held currency: the amount is read from the user record and spent by asking the server.</summary>
public interface IPremiumCurrencyController
{
    string CurrencyType { get; }

    bool CanAffordPremiumPrice(int amount);

    int GetPremiumAmount();

    /// <summary>Calls <paramref name="onAmount"/> with the amount held now and with every amount a server reply sets,
    /// until disposed; null while the player's record holds none of it.</summary>
    IDisposable? SubscribeAmount(Action<int> onAmount);

    void SpendPremiumCurrency(int amount, string itemType, string itemId, Action? onSuccess = null, Action? onError = null);
}
