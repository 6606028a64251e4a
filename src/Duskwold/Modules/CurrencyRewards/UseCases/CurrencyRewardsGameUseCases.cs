/*
 * Forwards the game loop's start and end to the injected rewards service, keeping no state.
 */
using Duskwold.Modules.CurrencyRewards.Domain;

namespace Duskwold.Modules.CurrencyRewards.UseCases;

public sealed class CurrencyRewardsGameUseCases(ICurrencyRewardsService rewards) : ICurrencyRewardsGameService
{
    public void Initialize() => rewards.Initialize();

    public void Dispose() => rewards.Dispose();
}
