using Duskwold.Framework.Shared.Bonuses;

namespace Duskwold.Modules.Buildings.Domain;

/// <summary>The behaviour of one building of the current city.</summary>
public interface IBuildingController
{
    /// <summary>The next step's costs, reduced by the cost bonuses and cut to a few significant digits.</summary>
    IReadOnlyList<KeyValuePair<string, double>> NextLevelCosts { get; }

    IEnumerable<string> NextLevelResources { get; }

    IBuildingLevelUpSubController LevelUpSubController { get; }

    double CostReductionMultiplier { get; }

    IBonusResolver CostReductionBonusResolver { get; }

    IBuildingStaticModel StaticModel { get; }

    BuildingModel Model { get; }

    IBuildingView? View { get; }

    void UpdateView();

    void UpdateViewForceSuffix(string suffix);

    /// <summary>Redraws the panel over the building (its status and production), taking one from the pool the first time.</summary>
    void RefreshWorldIndicator();

    /// <summary>Both markers over the building: what it can build next and its world panel. Whatever changes what a
    /// building can afford or shows refreshes the two together.</summary>
    void RefreshIndicators();

    void BindView(IBuildingView? view);
}
