using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Platform.Review.Domain;
using Duskwold.Server.Model;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.UI.Shell.Services;

/// <summary>
/// The game's rate popup: "Rate" opens the game's store page and is remembered ("HasReviewedTheGame"), so the popup
/// never comes back; "Not now" and the back key leave it free to ask again another day.
/// </summary>
public sealed class ReviewFallback : IReviewFallback
{
    public const string PopupName = "ReviewPopup";
    public const string HasReviewedTheGame = "HasReviewedTheGame";
    public const string UiSheet = "UI";

    [Inject] private PopupLayer _popups = null!;
    [Inject] private PreferenceStore _preferences = null!;
    [Inject] private GameSettings _settings = null!;
    [Inject] private Log _log = null!;
    // nothing on the desktop opens a browser yet, nor does the game have a store page here: that is logged
    [Inject(Optional = true)] private IUrlOpener? _urlOpener = null;

    public bool ShouldShowReview => _preferences.GetInt(HasReviewedTheGame) == 0;

    public void RequestReview() => _popups.ShowChoice(PopupName, _popups.FormatIn(UiSheet, "UI_REVIEW_TITLE"), _popups.FormatIn(UiSheet, "UI_REVIEW_DESC"),
        _popups.FormatIn(UiSheet, "UI_REVIEW_RATE"), _popups.FormatIn(UiSheet, "UI_REVIEW_REJECT"), rate =>
        {
            if (!rate)
                return;
            _preferences.SetInt(HasReviewedTheGame, 1);
            if (_urlOpener != null && Uri.TryCreate(_settings.URL_GOOGLE_PLAY, UriKind.Absolute, out var page))
                _urlOpener.Open(page);
            else
                _log.Info("#Review# the game has no store page to open on this platform");
        });
}
