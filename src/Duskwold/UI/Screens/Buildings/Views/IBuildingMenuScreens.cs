namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// The screens the building menu hands two presses to: the tier-up screen (build or raise the tier after showing
/// its requirements) and the builders' gem finish of a running build. The screens that own them bind this; the menu
/// works without it (see <see cref="BuildingMenuController"/>).
/// </summary>
public interface IBuildingMenuScreens
{
    void ShowTierUp(string buildingId);

    void AccelerateTimedLevelUp(string buildingId);
}
