/*
 * Answers the mine badge rule by holding the purse's pickaxe count against the pickaxe generator's
 * maximum.
 */
using Duskwold.Engine.Injection;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.ResourceGenerators.Domain;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The mine button's question.</summary>
public sealed class MineNotice
{
    [Inject(Optional = true)] private IGameplayFeaturesSystem? _features = null;
    [Inject(Optional = true)] private IResourceGeneratorsSystem? _generators = null;
    [Inject(Optional = true)] private ICurrencyService? _currencies = null;

    /// <summary>
    /// The same id finds the currency and its generator. With a maximum of 5, 4 pickaxes give
    /// false, 5 or more true; an unbound service or missing generator gives false.
    /// </summary>
    public bool HasAllItsPickaxes() =>
        _features?.IsMineUnlocked() == true && _currencies != null && _generators != null
        && _generators.TryGetResourceGenerator(MineIndicatorConditions.Pickaxe, out var generator)
        && _currencies.Get(MineIndicatorConditions.Pickaxe) >= generator.MaxAmount;
}
