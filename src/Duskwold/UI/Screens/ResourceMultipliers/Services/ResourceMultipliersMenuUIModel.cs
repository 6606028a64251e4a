using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.Cities.Domain;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Screens.ResourceMultipliers.Services;

/// <summary>
/// The four sources of a production multiplier and what they make together: the multiplier every building has now
/// (the producers' output rule for no building in particular), the next one to offer (the video one, then the gems
/// one, then the manager), the footer widget's state, and how the total stands against the city's expected
/// multiplier (below a third slow, below two thirds neutral, else good; no city expects nothing).
/// </summary>
public sealed class ResourceMultipliersMenuUIModel(
    ICastleMultiplierUIModel castle,
    IGemsMultiplierUIModel gems,
    IManagerMultiplierUIModel manager,
    IVideoMultiplierUIModel video,
    IBonusResolver outputRule,
    IDuskwoldCitySystem cities) : IResourceMultipliersMenuUIModel
{
    public bool IsMultiplierActive => manager.HasManager || video.IsMultiplierActive || gems.IsMultiplierActive;

    public string CurrentMultiplierFormatted => FactorTexts.Times(CurrentMultiplier);

    public string AvailableMultiplierFormatted => FactorTexts.Times(
        !video.IsMultiplierActive ? video.MaxMultiplier
        : !gems.IsMultiplierActive ? gems.MaxMultiplier
        : !manager.HasManager ? manager.MaxMultiplier
        : 1f);

    public eVideoMultiplierWidgetState WidgetCurrentState => (video.HasNoAds, manager.HasManager, video.IsMultiplierActive || gems.IsMultiplierActive) switch
    {
        (true, true, _) => eVideoMultiplierWidgetState.PERMANENT,
        (_, _, true) => eVideoMultiplierWidgetState.ACTIVE,
        (true, false, false) or (false, true, false) => eVideoMultiplierWidgetState.MULTIPLIER_AVAILABLE,
        _ => eVideoMultiplierWidgetState.HAS_NOTHING_ACTIVE,
    };

    public ICastleMultiplierUIModel CastleMultiplierUIModel => castle;

    public IGemsMultiplierUIModel GemsMultiplierUIModel => gems;

    public IManagerMultiplierUIModel ManagerMultiplierUIModel => manager;

    public IVideoMultiplierUIModel VideoMultiplierUIModel => video;

    public eResourceMultipliersSpeedState ResourceMultipliersSpeedState
    {
        get
        {
            var expected = cities.CurrentExpectedMultiplier;
            var current = CurrentMultiplier;
            return current < expected / 3 ? eResourceMultipliersSpeedState.SLOW
                : current < 2 * expected / 3 ? eResourceMultipliersSpeedState.NEUTRAL
                : eResourceMultipliersSpeedState.GOOD;
        }
    }

    private double CurrentMultiplier => outputRule.Evaluate("", 1);
}
