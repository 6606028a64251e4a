namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>
/// What the bare main screen offers, tried in this order every 0.5 s: a tutorial, the event's ranking rewards, the
/// review prompt, a full-screen offer and the gacha cinematic. Each answers true when it started something; the
/// owners of tutorials, events, reviews, the shop and cinematics implement it.
/// </summary>
public interface IMainMenuOffers
{
    bool IsAnyTutorialRunning { get; }

    bool IsCinematicPlaying { get; }

    bool TryStartAnyTutorial();

    bool TryShowRankingRewardsMenu();

    bool TryShowReview();

    bool TryShowFullscreenOffer();

    bool TryPlayGachaCinematic();
}
