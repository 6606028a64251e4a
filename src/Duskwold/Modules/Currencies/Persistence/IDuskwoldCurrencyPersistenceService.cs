namespace Duskwold.Modules.Currencies.Persistence;

/// <summary>How the save document reads and restores the currencies.</summary>
public interface IDuskwoldCurrencyPersistenceService
{
    DuskwoldCurrenciesSaveModel SaveCastleCurrencies();

    DuskwoldCurrenciesSaveModel SaveCityCurrencies();
}
