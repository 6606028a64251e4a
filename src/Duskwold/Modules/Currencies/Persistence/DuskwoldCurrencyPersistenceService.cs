/*
 * Forwards saves to the currency service and joins the two halves of a load. The castle record is
 * only kept when set and is applied once a city's record loads, so SetLoadedCastleCurrencies has
 * to run first.
 */
using Duskwold.Modules.Currencies.Domain;

namespace Duskwold.Modules.Currencies.Persistence;

public sealed class DuskwoldCurrencyPersistenceService(ICurrencyService currencies) : IDuskwoldCurrencyPersistenceService
{
    private DuskwoldCurrenciesSaveModel? _castle;

    public DuskwoldCurrenciesSaveModel SaveCastleCurrencies() => currencies.SaveCastleCurrencies();

    public DuskwoldCurrenciesSaveModel SaveCityCurrencies() => currencies.SaveCityCurrencies();

    public void SetLoadedCastleCurrencies(DuskwoldCurrenciesSaveModel? castleCurrencies) => _castle = castleCurrencies;

    public void LoadCityCurrencies(DuskwoldCurrenciesSaveModel? cityCurrencies) =>
        currencies.Load(cityCurrencies ?? new DuskwoldCurrenciesSaveModel(), _castle);
}
