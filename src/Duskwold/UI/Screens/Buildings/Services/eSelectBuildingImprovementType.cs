namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>What a cell of the improvements strip stands for: an improvement to buy, or a unit a barracks trains.</summary>
public enum eSelectBuildingImprovementType
{
    IMPROVEMENT = 0,
    UNIT = 1,
}
