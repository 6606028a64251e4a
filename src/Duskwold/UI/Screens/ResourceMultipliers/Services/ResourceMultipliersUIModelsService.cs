/*
 * Assembles the model tree of the multipliers screen from injected services. Each call creates new
 * card models, but they share the same service objects and read them when a property is asked for.
 * The castle card and the menu model receive the same rule object, so the bonus and the total come
 * from one source.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Game.GameplayLimits.Domain;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.Buildings.Services;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.VideoMultiplier.Domain;
using Duskwold.Modules.Videos.Domain;

namespace Duskwold.UI.Screens.ResourceMultipliers.Services;

/// <summary>A fresh multipliers model on every call: the castle, gems, manager and video cards over the producers'
/// output rule, which one instance, filled once, serves every model.</summary>
public sealed class ResourceMultipliersUIModelsService : IResourceMultipliersUIModelsService
{
    [Inject] private DiContainer _container = null!;
    [Inject] private IGemsMultiplierService _gems = null!;
    [Inject] private IVideoMultiplierService _video = null!;
    [Inject] private IVideosSystem _videos = null!;
    [Inject] private INoAdsTypeAbTestService _noAdsType = null!;
    [Inject] private IManagerService _managers = null!;
    [Inject] private IManagerStaticModelsService _managerRows = null!;
    [Inject] private IGameplayLimitsSystem _limits = null!;
    [Inject] private IDuskwoldCitySystem _cities = null!;
    [Inject] private IResourceMultipliersUIService? _actions = null;
    [Inject] private Localization? _texts = null;

    private OutputBuildingOutputAmountResolver? _outputRule;

    public IResourceMultipliersMenuUIModel GetResourceMultipliersMenuUIModel()
    {
        // The container creates the rule on the first call, so that its own dependencies are
        // injected; later calls reuse the field.
        var rule = _outputRule ??= _container.Instantiate<OutputBuildingOutputAmountResolver>();
        // ResourceMultipliersUIService yields its daily rewards lazily, so handing them over here
        // looks up no amount yet; that happens when the video model's Rewards are enumerated.
        // Without an actions service the list is empty.
        return new ResourceMultipliersMenuUIModel(
            new CastleMultiplierUIModel(rule),
            new GemsMultiplierUIModel(_gems, _texts),
            new ManagerMultiplierUIModel(_managers, _managerRows),
            new VideoMultiplierUIModel(_video, _videos, _noAdsType, _limits, _actions?.DailyVideoRewards ?? [], _texts),
            rule,
            _cities);
    }
}
