namespace Duskwold.UI.Screens.ResourceMultipliers.Services;

/// <summary>What the multipliers widget shows: nothing running, one that can be started, one running, or a permanent one.</summary>
public enum eVideoMultiplierWidgetState
{
    HAS_NOTHING_ACTIVE = 0,
    MULTIPLIER_AVAILABLE = 1,
    ACTIVE = 2,
    PERMANENT = 3,
}
