namespace Duskwold.UI.Screens.Events.Services;

/// <summary>The kinds of the premium track's rewards, in the order the pass popup lists them.</summary>
public enum ePremiumPassRewardType
{
    HERO = 0,
    GACHA = 1,
    RESOURCE = 2,
}
