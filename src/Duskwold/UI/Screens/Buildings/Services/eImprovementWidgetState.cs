namespace Duskwold.UI.Screens.Buildings.Services;

public enum eImprovementWidgetState
{
    Locked = 0,
    RequiresHigherTier = 1,
    RequiresCastleImprovement = 2,
    Maxed = 3,
    Idle = 4,
}

/// <summary>How an improvement's cell in the strip looks: not yet opened, holding levels, or at its last level.</summary>
public enum eSelectImprovementWidgetState
{
    Locked = 0,
    Unlocked = 1,
    Maxed = 2,
}
