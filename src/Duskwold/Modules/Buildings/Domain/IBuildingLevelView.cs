namespace Duskwold.Modules.Buildings.Domain;

/// <summary>A building view that also shows the level inside the tier (small details), read from its controller.</summary>
public interface IBuildingLevelView
{
    void Follow(IBuildingController building);
}
