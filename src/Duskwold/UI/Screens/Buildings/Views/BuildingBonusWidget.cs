using Duskwold.UI.Screens.Buildings.Services;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>The kingdom-wide bonus a building provides: locked, growing with the next level, or at its top.</summary>
public sealed class BuildingBonusWidget : StateOfModelWidget<IBuildingBonusUIModel>
{
    protected override string StateOf(IBuildingBonusUIModel model) => model.State.ToString();
}
