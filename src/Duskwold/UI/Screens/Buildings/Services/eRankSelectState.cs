namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>The next step the rank entry of an improvements strip tells of: a tier step, a level, or none left.</summary>
public enum eRankSelectState
{
    TIER_UP = 0,
    LEVEL_UP = 1,
    MAXED = 2,
}
