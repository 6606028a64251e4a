namespace Duskwold.UI.Shell.Hud;

/// <summary>The main screen's offer of a finished event's ranking prizes (the rankings' screens answer it).</summary>
public interface IRankingRewardsOffer
{
    /// <summary>Offers a finished event's ranking prizes: true when it opened their menu.</summary>
    bool TryShowRankingRewardsMenu();
}
