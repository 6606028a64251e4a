namespace Duskwold.Modules.Buildings.Domain;

/// <summary>What the buildings need of the screens beyond telling the open ones (Modules/UserInterface/Domain/IOpenScreens):
/// whether the building menu shows a building now.</summary>
public interface IBuildingsMenus
{
    bool IsBuildingMenuOpenOn(string buildingId);
}
