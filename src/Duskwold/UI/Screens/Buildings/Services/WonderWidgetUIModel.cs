/*
 * Reduces a wonder to one of three widget states, read live from its model.
 */
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class WonderWidgetUIModel(IWonderBuildingController wonder) : IWonderWidgetUIModel
{
    /// <summary>
    /// The built check comes first, so an unbuilt wonder is NOT_BUILT whatever IsMaxed says.
    /// </summary>
    public IWonderWidgetUIModel.eState State =>
        !wonder.Model.IsBuilt ? IWonderWidgetUIModel.eState.NOT_BUILT
        : wonder.Model.IsMaxed ? IWonderWidgetUIModel.eState.MAXED
        : IWonderWidgetUIModel.eState.IDLE;

    public string WonderId => wonder.StaticModel.Id;

    public int TierIndex => wonder.Model.CurrentTierIndex;
}
