/*
 * Creates controllers through the container so that their injected members are filled, with the
 * currency id as the extra constructor argument. Each call makes a new controller; CurrencyService
 * keeps one per id.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Currencies.Domain;

namespace Duskwold.Modules.Currencies.Services;

public sealed class DuskwoldCurrencyControllerFactory(DiContainer container) : ICurrencyControllerFactory
{
    public IDuskwoldCurrencyController CreateCurrencyController(string currencyType) =>
        container.Instantiate<DuskwoldCurrencyController>(currencyType);

    public IDuskwoldPremiumCurrencyController CreatePremiumCurrencyController(string currencyType) =>
        container.Instantiate<DuskwoldPremiumCurrencyController>(currencyType);
}
