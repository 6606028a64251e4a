using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>The ranking screens' texts and ways in.</summary>
public interface IRankingUIService
{
    string GetGrade(eRankingType rankingType);

    /// <summary>The last 0-based place of the tier.</summary>
    int GetTierTopLimitIndex(string rankTierId);

    /// <summary>True when the player has a nick; otherwise asks for one (the way to the friends' screen) and answers false.</summary>
    bool CheckPlayerHasValidNick();

    /// <summary>The relative ranking, or the not-ranked popup for a player without a score.</summary>
    void ShowRelativeRanking();

    /// <summary>Offers a finished event's ranking prizes: true when it opened their menu.</summary>
    bool TryShowRankingRewardsMenu();
}
