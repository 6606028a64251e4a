namespace Duskwold.UI.Screens.Buildings.Services;

public enum eImprovementWidgetState
{
    Locked = 0,
    RequiresHigherTier = 1,
    RequiresCastleImprovement = 2,
    Maxed = 3,
    Idle = 4,
}
