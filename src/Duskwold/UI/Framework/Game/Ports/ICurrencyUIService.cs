namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>
/// The action side of the currencies as the screens use them: amounts and affordability, adds, and value models
/// with their changes (implemented by the main screens' currency service).
/// </summary>
public interface ICurrencyUIService
{
    /// <summary>The amount shown plus <paramref name="delta"/>, as a model without a change text.</summary>
    ICurrencyValueUIModel GetAvailableCurrencyUIModel(string id, double delta);

    /// <summary>The amount a pill shows: what is held less what is still flying to it, floored.</summary>
    double GetAvailableCurrencyAmount(string id);

    /// <summary>
    /// Calls <paramref name="onChange"/> now and whenever the amount shown of a currency may have changed (what is held
    /// changed, a server-held one by a server's reply, or what flies to it was held back or landed), until disposed;
    /// null for an id that is no currency. The victory points follow only what flies to them: the event tells the
    /// open screens of its score.
    /// </summary>
    IDisposable? ObserveShownAmount(string id, Action onChange);

    ICurrencyValueUIModel GetVictoryPointsCurrencyUIModel(double delta);

    /// <summary>The amount with the production change: a day's generated amount for a castle currency, else a minute's net production.</summary>
    ICurrencyValueUIModel GetCurrentCurrencyModelWithDelta(string id);

    /// <summary>What the city gains of the currency a minute, net of what is eaten and converted (0 for a castle currency).</summary>
    double GetRatePerMinute(string id);

    /// <summary>A rate a minute as every screen writes one: "+72/min", a loss with its minus ("-2/min"), no change "+0/min".</summary>
    string GetRateFormatted(double perMinute);

    /// <summary>An amount as every screen writes one: the prettifier's short number.</summary>
    string GetAmountFormatted(double amount);

    /// <summary>Whether the currency is the kingdom's rather than a city's (the bar gives it the castle's pill).</summary>
    bool IsCastleCurrency(string id);

    bool IsPremium(string id);

    /// <summary>The currency's configured order, -1 for an id that is not configured.</summary>
    int GetCurrencyIndex(string id);

    bool CanAffordCurrency(string currencyType, double amount);

    /// <summary>Every currency of the costs, summed over its lines, is held.</summary>
    bool CanAffordAll(IEnumerable<ICurrencyValueUIModel> costs);

    double GetCurrencyAmount(string currencyType);

    void Add(string currencyType, double amount, bool sendAnalytics, string itemType, string itemId);
}
