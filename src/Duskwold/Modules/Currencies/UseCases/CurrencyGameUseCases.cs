using Duskwold.Modules.Currencies.Domain;

namespace Duskwold.Modules.Currencies.UseCases;

/// <summary>The game system's entry to the currencies: new controllers at every entry into the game scene.</summary>
public sealed class CurrencyGameUseCases(ICurrencyService currencyService) : ICurrencyGameService
{
    public void Initialize() => currencyService.Initialize();

    public void Dispose() => currencyService.Dispose();
}
