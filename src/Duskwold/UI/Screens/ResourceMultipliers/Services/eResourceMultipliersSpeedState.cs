namespace Duskwold.UI.Screens.ResourceMultipliers.Services;

/// <summary>How the city's production multiplier stands against what the city expects of it.</summary>
public enum eResourceMultipliersSpeedState
{
    SLOW = 0,
    NEUTRAL = 1,
    GOOD = 2,
}
