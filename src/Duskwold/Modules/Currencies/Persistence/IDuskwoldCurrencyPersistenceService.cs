namespace Duskwold.Modules.Currencies.Persistence;

/// <summary>
/// How the save document reads and restores the currencies: the castle's record once in the document, the city's
/// record inside the city's own record, loaded together when a city opens.
/// </summary>
public interface IDuskwoldCurrencyPersistenceService
{
    DuskwoldCurrenciesSaveModel SaveCastleCurrencies();

    DuskwoldCurrenciesSaveModel SaveCityCurrencies();

    /// <summary>Keeps the castle record the document holds until the city that opens loads the currencies.</summary>
    void SetLoadedCastleCurrencies(DuskwoldCurrenciesSaveModel? castleCurrencies);

    /// <summary>Loads the opening city's currencies (null or empty for a first visit) with the kept castle record.</summary>
    void LoadCityCurrencies(DuskwoldCurrenciesSaveModel? cityCurrencies);
}
