namespace Duskwold.Modules.Buildings.Domain;

/// <summary>A screen that follows a building's level: its menu, the header, the footer.</summary>
public interface IBuildingRefreshMenu
{
    void OnBuildingTimedLevelUpStarted(string buildingId);

    void OnBuildingLevelUp(string buildingId, bool isTimedLevelUp);
}
