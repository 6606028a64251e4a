using Duskwold.Modules.Currencies.Domain;

namespace Duskwold.Modules.Currencies.Persistence;

public sealed class DuskwoldCurrencyPersistenceService(ICurrencyService currencies) : IDuskwoldCurrencyPersistenceService
{
    public DuskwoldCurrenciesSaveModel SaveCastleCurrencies() => currencies.SaveCastleCurrencies();

    public DuskwoldCurrenciesSaveModel SaveCityCurrencies() => currencies.SaveCityCurrencies();
}
