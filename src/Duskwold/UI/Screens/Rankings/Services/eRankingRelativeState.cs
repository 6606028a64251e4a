namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>What the position panel shows: no prize for the place, a tier's prizes, or the first place's.</summary>
public enum eRankingRelativeState
{
    NO_PRIZES = 0,
    RANKED = 1,
    FIRST = 2,
}
