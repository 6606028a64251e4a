namespace Duskwold.UI.Screens.Buildings.Services;

public enum RequirementUIType
{
    Building = 0,
    CastleImprovement = 1,
    CastleResearch = 2,
    CastleRoom = 3,
    Population = 4,

    /// <summary>A resource a wonder stores before its step: added on the wonder's own panel.</summary>
    WonderResource = 5,
}
