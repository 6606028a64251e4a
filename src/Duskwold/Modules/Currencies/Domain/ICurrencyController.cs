namespace Duskwold.Modules.Currencies.Domain;

/// <summary>Holds one currency's amount; the analytics labels say what a change was for.</summary>
public interface ICurrencyController
{
    string CurrencyType { get; }

    void AddAmount(double amount, bool sendAnalytics, string itemType, string itemId, string tag);

    bool CanAffordCurrencyPrice(double amount);

    double GetAmount();

    /// <summary>Calls <paramref name="onAmount"/> with the amount held now and with every new amount (added, spent, set,
    /// loaded), until disposed.</summary>
    IDisposable SubscribeAmount(Action<double> onAmount);

    void ResetCurrency();

    void SetAmount(double amount, string tag);

    bool SpendAmount(double amount, string itemType, string itemId, string tag);
}
