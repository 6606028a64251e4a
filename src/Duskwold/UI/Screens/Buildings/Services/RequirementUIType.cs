namespace Duskwold.UI.Screens.Buildings.Services;

public enum RequirementUIType
{
    Building = 0,
    CastleImprovement = 1,
    CastleResearch = 2,
    CastleRoom = 3,
    Population = 4,
}
