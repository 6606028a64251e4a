namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>What a chosen cell of the building menu stands for: an improvement to buy, a unit a barracks trains, an item a workshop makes.</summary>
public enum eSelectBuildingImprovementType
{
    IMPROVEMENT = 0,
    UNIT = 1,
    WORKSHOP_ITEM = 2,
}
