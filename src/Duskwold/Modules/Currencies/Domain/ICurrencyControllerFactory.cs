/*
 * Makes a controller for one currency id, either device-held or premium with server-confirmed
 * spending.
 */
namespace Duskwold.Modules.Currencies.Domain;

public interface ICurrencyControllerFactory
{
    IDuskwoldCurrencyController CreateCurrencyController(string currencyType);

    IDuskwoldPremiumCurrencyController CreatePremiumCurrencyController(string currencyType);
}
