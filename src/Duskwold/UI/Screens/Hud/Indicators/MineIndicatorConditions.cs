using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The mine button's notice: the mine is open and the village has made all the pickaxes it makes by itself.</summary>
public sealed class MineIndicatorConditions : SceneComponent, IIndicatorConditions
{
    public const string Pickaxe = "pickaxe";

    [Inject] private IGameplayFeaturesSystem? _features = null;
    [Inject] private IResourceGeneratorsSystem? _generators = null;
    [Inject] private ICurrencyService? _currencies = null;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool HasSomethingNew() => false;

    public bool HasSomethingToNotice() =>
        _features?.IsMineUnlocked() == true && _currencies != null && _generators != null
        && _generators.TryGetResourceGenerator(Pickaxe, out var generator) && _currencies.Get(Pickaxe) >= generator.MaxAmount;
}
