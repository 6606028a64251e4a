/*
 * Gives the game one entry point to its currencies, addressed by string id. Premium currencies
 * have their own controller type, whose spend is asynchronous, while device-held ones change at
 * once. Persistence is split into a city and a castle document, saved separately but loaded
 * together.
 */
using Duskwold.Modules.Currencies.Persistence;

namespace Duskwold.Modules.Currencies.Domain;

/// <summary>Amounts, caps, adds and spends of every currency of the game.</summary>
public interface ICurrencyService
{
    List<string> NonPremiumResourceTypes { get; }

    /// <summary>The primary resources in the configured order, as they were when the service was initialised.</summary>
    IReadOnlyList<string> PrimaryResourceTypes { get; }

    List<string> PremiumResourceTypes { get; }

    List<string> InventoryResourceTypes { get; }

    int GetCurrencyIndex(string currencyType);

    void Initialize();

    void Dispose();

    bool IsCurrency(string name, out bool isPremium);

    bool IsPrimaryCurrency(string? currencyType);

    bool IsCastleCurrency(string? currencyType);

    bool IsPremiumCurrency(string currencyType);

    IDuskwoldCurrencyController GetController(string currencyType);

    IDuskwoldPremiumCurrencyController GetPremiumController(string currencyType);

    void Add(string currencyType, double amount, bool sendAnalytics = true, string itemType = "", string itemId = "");

    /// <summary>
    /// Returns nothing, so a caller that must know whether the price can be met asks CanAfford
    /// first.
    /// </summary>
    void Subtract(string currencyType, double amount, string itemType = "", string itemId = "");

    void Subtract(IEnumerable<KeyValuePair<string, double>> costs, string itemType = "", string itemId = "");

    void ResetPrimaryCurrencies();

    double Get(string currencyType);

    bool CanAfford(string currencyType, double amount);

    bool CanAfford(IEnumerable<KeyValuePair<string, double>> costs);

    bool CanAfford(IEnumerable<(string currencyType, double amount)> costs);

    /// <summary>
    /// Also lists, through the out parameter, which currencies can be paid, so a screen can mark
    /// them one by one.
    /// </summary>
    bool CanAfford(IEnumerable<KeyValuePair<string, double>> costs, out List<ICurrencyAffordInfo> affordInfos);

    int GetGems();

    /// <summary>
    /// Gems are counted in whole numbers here, whereas the general amounts are doubles.
    /// </summary>
    bool CanAffordGems(int amount, out int missingAmount);

    /// <summary>
    /// Either document may be null; the order is city first, then castle, and both share one type,
    /// so the compiler will not catch a swap.
    /// </summary>
    void Load(DuskwoldCurrenciesSaveModel? cityCurrencies, DuskwoldCurrenciesSaveModel? castleCurrencies);

    DuskwoldCurrenciesSaveModel SaveCastleCurrencies();

    DuskwoldCurrenciesSaveModel SaveCityCurrencies();
}
