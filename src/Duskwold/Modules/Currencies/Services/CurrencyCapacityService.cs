/*
 * Looks up a currency's cap in the static resources table. An id without a row logs a warning and
 * yields 0, which DuskwoldCurrencyController treats as no cap.
 */
using Duskwold.Engine;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Currencies.Services;

public sealed class CurrencyCapacityService(DuskwoldGameStaticModel gameStaticModel, Log log) : ICurrencyCapacityService
{
    public double GetMaxAmount(string currencyType)
    {
        if (gameStaticModel.resources.TryGetValue(currencyType, out var row))
        {
            return row.max_amount;
        }
        log.Warning("#CURRENCIES# could not find resource for currency type = " + currencyType);
        return 0;
    }
}
