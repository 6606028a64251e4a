namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>The level-up panel's presses, each with the shown building's id.</summary>
public interface ILevelInfoWidgetListener
{
    void OnLevelUpButtonClicked(string buildingId);

    void OnTierUpButtonClicked(string buildingId);

    void OnAccelerateTierUpButtonClicked(string buildingId);
}
