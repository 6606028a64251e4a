/*
 * Bundles the services that hero controllers share, so that each controller takes one argument.
 * HeroSkillController, for example, checks and pays costs and reports level-ups through it.
 */
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.Modules.Heroes.Services;

/// <summary>What every hero controller uses, made once for the roster.</summary>
public sealed class HeroServices(ICurrencyService currencies, ICurrencyPayCostsService payCosts, IGlobalsSystem globals,
    IHeroAvailabilityService availability, IHeroesBonusesService bonuses, IHeroesTokensService tokens, IHeroesEventsListener events,
    GameCancellationTokenSource cancellation)
{
    public ICurrencyService Currencies { get; } = currencies;

    public ICurrencyPayCostsService PayCosts { get; } = payCosts;

    public IGlobalsSystem Globals { get; } = globals;

    public IHeroAvailabilityService Availability { get; } = availability;

    public IHeroesBonusesService Bonuses { get; } = bonuses;

    public IHeroesTokensService Tokens { get; } = tokens;

    public IHeroesEventsListener Events { get; } = events;

    /// <summary>
    /// Read from the source at each access, so code that awaits should take the token once
    /// beforehand and test that same one afterwards, as HeroSkillController.LevelUp does.
    /// </summary>
    public CancellationToken Cancellation => cancellation.Token;
}
