namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>A tier step's build job runs: the same look as the first build's.</summary>
public sealed class BuildingLevelUpWidgetUpgradingState : BuildingLevelUpWidgetBuildingState
{
    public override string StateID => "Upgrading";
}
