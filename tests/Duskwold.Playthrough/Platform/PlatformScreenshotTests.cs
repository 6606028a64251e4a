using Duskwold.Platform.Review.Domain;
using Duskwold.UI.Screens.Hud.Installer;
using Duskwold.UI.Screens.Hud.Settings;
using Duskwold.UI.Shell.Popups;
namespace Duskwold.Playthrough.Platform;

/// <summary>The settings with their sign-in and help rows, and the review popup, in the window, kept in the folder
/// DUSKWOLD_SCREENSHOTS names ("platform" in it).</summary>
[Collection(WindowCollection.Name)]
public sealed class PlatformScreenshotTests
{
    private static string Folder => ScreenshotFolder.Of("platform");

    [ScreenshotFact]
    public void The_settings_and_the_review_popup_are_drawn()
    {
        Directory.CreateDirectory(Folder);
        using var tour = new CityTour(window: true);
        tour.StepUntil(() => tour.IsPlayingIn(FirstHourScript.FirstCity) && tour.TryFind(MainScreensBuilder.BurgerButtonName) != null, what: "the village screen");
        tour.Tap(MainScreensBuilder.BurgerButtonName);
        tour.Step(30);
        tour.Tap("BurgerSettingsButton");
        tour.Step(40);
        // the settings' toggles and the way out
        Assert.All(new[] { SettingsMenu.MusicToggleName, SettingsMenu.SoundToggleName, SettingsMenu.CloseButtonName }, name => Assert.True(tour.CanTap(name), name));
        Shot(tour, "settings.png");
        tour.PressKey(Duskwold.Engine.Input.Key.Escape);
        tour.Step(30);
        tour.OnMainThread(() => tour.Game<IReviewSystem>()!.RequestReview());
        tour.Step(30);
        // the desktop has no store review flow: the game's own popup asks, with its two answers
        Assert.NotNull(tour.TryFind(Duskwold.UI.Shell.Services.ReviewFallback.PopupName));
        Assert.True(tour.CanTap(PopupLayer.ConfirmButtonName) && tour.CanTap(PopupLayer.CancelButtonName));
        Shot(tour, "review_popup.png");
    }

    private static void Shot(CityTour tour, string name) => Assert.True(tour.Screenshot(Path.Combine(Folder, name), out var error), error);
}
