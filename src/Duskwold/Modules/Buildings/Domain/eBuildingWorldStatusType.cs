namespace Duskwold.Modules.Buildings.Domain;

/// <summary>What the status part of a building's world indicator says.</summary>
public enum eBuildingWorldStatusType
{
    None = 0,
    Building = 1,
    Idle = 2,
    LevelAvailable = 3,
    LevelIndicatorOnly = 4,
    NotEnoughWorkers = 5,
    NotEnoughMaterials = 6,
    RangeAvailable = 7,
    RangeIndicatorOnly = 8,
}
