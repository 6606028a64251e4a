namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>How a tier's prize is drawn.</summary>
public enum eRankingTierRewardState
{
    HERO = 0,
    GACHA = 1,
    RESOURCE = 2,
}
