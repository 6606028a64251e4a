using Duskwold.Engine.Injection;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Hud;
using Duskwold.UI.Shell.Ports;
using Duskwold.UI.Shell.Services;

namespace Duskwold.UI.Screens.Hud.MainMenus;

/// <summary>
/// What the bare main screen offers every half second: a tutorial first, a finished event's ranking prizes, the
/// review prompt, the shop's full-screen offer (each offers group and the no-ads offer once a session) and the event's
/// gacha cinematic, and no cinematic offer while any cinematic (a city's entry too) plays.
/// </summary>
public sealed class MainMenuOffers : IMainMenuOffers
{
    [Inject] private ITutorialsSystem _tutorials = null!;
    [Inject] private IRankingRewardsOffer? _rankings = null;
    [Inject] private ICinematicUIService _cinematics = null!;
    [Inject] private IReviewUIService _review = null!;
    [Inject] private IGachaMonsterCinematics _gacha = null!;
    [Inject] private IGameplayFeaturesUIService _features = null!;
    [Inject] private IShopUIService? _shop = null;
    [Inject] private IFullscreenOfferMenu? _fullscreenOffer = null;

    public bool IsAnyTutorialRunning => _tutorials.IsAnyTutorialRunning;

    public bool IsCinematicPlaying => _cinematics.IsPlayingAnyCinematic;

    public bool TryStartAnyTutorial() => _tutorials.TryStartAnyTutorial();

    public bool TryShowRankingRewardsMenu() => _rankings?.TryShowRankingRewardsMenu() ?? false;

    public bool TryShowReview() => _review.TryShowReview();

    public bool TryShowFullscreenOffer()
    {
        if (_shop?.TryGetFullscreenPriorityTickCyclicOffer(out var inAppId) != true || inAppId == null || _fullscreenOffer == null)
        {
            return false;
        }
        _fullscreenOffer.ShowMenu(inAppId, null);
        return true;
    }

    /// <summary>Once per event: only while the gacha building is open and the event's cinematic was not watched.</summary>
    public bool TryPlayGachaCinematic() =>
        _features.IsGachaBuildingUnlocked() && !_gacha.HasWatchedGachaCinematic && _cinematics.PlayGachaMonsterCinematic();
}
