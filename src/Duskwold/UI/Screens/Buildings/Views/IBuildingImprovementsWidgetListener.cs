namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// A visible menu that buys the improvement its detail shows: the building menu for a building's, the castle room
/// menu for a room's research. The detail's upgrade button tells every visible one.
/// </summary>
public interface IBuildingImprovementsWidgetListener
{
    void OnBuildingImprovementButtonClicked(string improvementId);
}
