namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>Nothing left to build: only the look its template draws.</summary>
public sealed class BuildingLevelUpWidgetMaxedState : BuildingLevelUpWidgetBaseState
{
    public override string StateID => "Maxed";
}
