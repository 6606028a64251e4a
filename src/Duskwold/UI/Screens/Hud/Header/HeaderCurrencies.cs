/*
 * Holds no state: each read goes straight to the currency service, and each pill to the reward
 * targets service.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;

namespace Duskwold.UI.Screens.Hud.Header;

/// <summary>The header's reads of the currencies, and its pills handed to the flying rewards.</summary>
public sealed class HeaderCurrencies : IHeaderCurrencies
{
    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private ICurrencyRewardTargetsService _targets = null!;

    public IReadOnlyList<string> PrimaryResourceTypes => _currencies.PrimaryResourceTypes;

    public double Get(string id) => _currencies.Get(id);

    /// <summary>
    /// The currencies row builds no pill on false; isPremium gives the pill its "+".
    /// </summary>
    public bool IsCurrency(string id, out bool isPremium) => _currencies.IsCurrency(id, out isPremium);

    public int GetCurrencyIndex(string id) => _currencies.GetCurrencyIndex(id);

    /// <summary>
    /// The row passes null just before destroying a pill, so later flights don't aim at it.
    /// </summary>
    public void RegisterTarget(string id, SceneObject? pill) => _targets.RegisterTarget(id, pill);
}
