/*
 * Reads the keys from the currencies and rounds them with the chests' own rule, so 2.5 keys count
 * as 2.
 */
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Chests.Domain;

namespace Duskwold.Modules.Chests.Services;

public sealed class KeysAmountService(ICurrencyService currencyService) : IKeysAmountService
{
    public const string KeyCurrency = "key";

    public int GetStoredKeysAmount() => ChestController.Rounded(currencyService.Get(KeyCurrency));
}
