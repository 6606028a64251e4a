using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Shell.Hud;

namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>The ranking screens' texts and ways in; the main screen's offer of a finished event's prizes among them.</summary>
public interface IRankingUIService : IRankingRewardsOffer
{
    string GetGrade(eRankingType rankingType);

    /// <summary>The last 0-based place of the tier.</summary>
    int GetTierTopLimitIndex(string rankTierId);

    /// <summary>True when the player has a nick; otherwise asks for one (the way to the friends' screen) and answers false.</summary>
    bool CheckPlayerHasValidNick();

    /// <summary>The relative ranking, or the not-ranked popup for a player without a score.</summary>
    void ShowRelativeRanking();
}
