namespace Velmora.Duskwold.Modules.UI.Domain.Runtime;

/// <summary>
/// The action side of the currencies as the screens use them: amounts and affordability, adds, value models with
/// their changes, caps, the not-enough popups and the payment of cost lists (implemented by the currency screens).
/// </summary>
public interface ICurrencyUIService
{
    ICurrencyValueUIModel GetAvailableCurrencyUIModel(string id, double delta);

    ICurrencyValueUIModel GetVictoryPointsCurrencyUIModel(double delta);

    /// <summary>The amount with the production change: a day's generated amount for a castle currency, else a minute's net production.</summary>
    ICurrencyValueUIModel GetCurrentCurrencyModelWithDelta(string id);

    /// <summary>The amount of an output building's currency with that building's production a minute; null (logged) for any other id.</summary>
    ICurrencyValueUIModel? GetBuildingCurrentCurrencyModelWithDelta(string buildingId);

    ICurrencyValueUIModel CreateCurrencyValueModel(string id, double amount, int prettyPrecision);

    bool IsCastleCurrency(string id);

    bool IsPrimaryCurrency(string id);

    bool IsPremium(string id);

    /// <summary>The currency's configured order, -1 for an id that is not configured.</summary>
    int GetCurrencyIndex(string id);

    bool CanAffordCurrency(string currencyType, double amount);

    bool CanAffordCurrency(IEnumerable<(string CurrencyType, double Amount)> costs);

    double GetCurrencyAmount(string currencyType);

    /// <summary>The currency's cap, 0 for none.</summary>
    double GetMaxAmount(string currencyType);

    void Add(string currencyType, double amount, bool sendAnalytics, string itemType, string itemId);

    /// <summary>Pays the cost list (gems through the server, after a confirmation); true when everything was paid.</summary>
    Task<bool> PayCosts(IEnumerable<(string CurrencyType, double Amount)> costs, string itemType, string itemId, CancellationToken cancellation);

    /// <summary>
    /// The two-button popup of a currency the player lacks: title "UI_NOT_ENOUGH_CURRENCY", description
    /// <paramref name="localizationKey"/> + "_DESC" with the currency's text tag and the missing amount, accept
    /// <paramref name="localizationKey"/> + "_BUTTON" (running <paramref name="confirm"/>), reject "UI_CLOSE".
    /// </summary>
    void ShowNotEnoughCurrencyPopup(double missingAmount, string currencyType, string localizationKey, Action? confirm);
}
