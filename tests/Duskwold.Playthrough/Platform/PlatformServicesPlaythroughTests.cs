using Duskwold.Engine.Backends;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Platform.Notifications;
using Duskwold.Platform.Review.Domain;
using Duskwold.Server.Push;
using Duskwold.Server.Save;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Hud.Installer;
using Duskwold.UI.Screens.Hud.Settings;
using Duskwold.UI.Shell.Popups;
using Duskwold.UI.Shell.Services;

namespace Duskwold.Playthrough.Platform;

/// <summary>
/// The platform services a new player meets: the settings' sign-in and help rows, the review popup, the reminders
/// scheduled while the window is in the background and cancelled when it comes back, the push token on the
/// server, and the analytics services' names.
/// </summary>
public sealed class PlatformServicesPlaythroughTests
{
    private static bool Playing(CityTour tour) =>
        tour.Game<ICitySystem>()?.CurrentLoadedCity?.Id == "CITY_01" && tour.Game<ISaveService>() is { IsSavingEnabled: true }
        && tour.Game<ITravelService>() is { IsTravelling: false } && tour.Game<Kernel>() is { changingMainScene: false };

    [Fact]
    public void A_new_player_signs_in_asks_for_help_is_asked_for_a_review_and_is_reminded_while_away()
    {
        using var player = new VillagePlayer();
        player.Start();
        var game = player.Game;
        game.StepUntil(() => Playing(game), what: "entering the first city");
        var ui = game.Game<DuskwoldUISystem>()!;
        var preferences = game.Game<PreferenceStore>()!;

        // the push token reached the server once, after the login
        game.StepUntil(() => preferences.GetString(PushMessagingController.LAST_TOKEN).Length > 0, 600, "the push token accepted");
        var token = preferences.GetString(PushMessagingController.LAST_TOKEN);
        Assert.Equal(token, player.Device.Server<string>("SELECT json_extract(profile, '$.push_token') FROM users WHERE id_user = @p0", player.Device.UserId));

        // settings: help, then the sign-in switch links the village to the desktop's account
        game.Tap(MainScreensBuilder.BurgerButtonName);
        game.Step(30);
        game.Tap("BurgerSettingsButton");
        game.Step(30);
        Assert.Equal(SettingsMenu.Id, ui.TopmostMenu?.MenuId);
        player.Picture("the settings with the sign-in and help rows");
        game.Tap(SettingsMenu.SupportButtonName);
        Assert.Contains("#HelpDesk# login {\"userName\":\"" + player.Device.UserId + "\",\"userId\":\"" + player.Device.UserId + "\"}", game.Output);
        Assert.Contains("#HelpDesk# push token registered", game.Output);
        Assert.Contains("#HelpDesk# the desktop has no help desk: the questions not opened ({\"enableContactUs\":\"after_viewing_faqs\"", game.Output);
        game.Tap(SettingsMenu.SignInToggleName);
        var popups = game.Game<PopupLayer>()!;
        game.StepUntil(() => popups.Current?.Name == SettingsMenuController.ConnectionPopupName, 600, "the link's answer");
        Assert.Contains("Your village is now kept with your sign-in", string.Join(" ", game.TextsWithin(SettingsMenuController.ConnectionPopupName)));
        Assert.Equal(player.Device.UserId, player.Device.Server<string>("SELECT id_user FROM users WHERE json_extract(profile, '$.social_network_data.Editor') IS NOT NULL"));
        game.Tap(PopupLayer.CloseButtonName);
        game.StepUntil(() => Playing(game) && game.Game<Kernel>()!.currentScene?.sceneName == Duskwold.Content.Scenes.StartupContent.GameSceneName, 3000, "the restart after the link");
        game.Step(30);
        Assert.Equal(1, preferences.GetInt(Duskwold.Server.Session.DesktopAuthenticationSystem.HAS_BEEN_AUTHENTICATED));

        // signing off is at once and asks nothing; signing in again finds the account holding a village already: the
        // popup says so, and its button restarts nothing
        game.Tap(MainScreensBuilder.BurgerButtonName);
        game.Step(30);
        game.Tap("BurgerSettingsButton");
        game.Step(30);
        var linkedPopups = game.Game<PopupLayer>()!;
        game.Tap(SettingsMenu.SignInToggleName);
        game.Step(5);
        Assert.Null(linkedPopups.Current);
        Assert.Equal(0, preferences.GetInt(Duskwold.Server.Session.DesktopAuthenticationSystem.HAS_BEEN_AUTHENTICATED));
        var running = game.Game<GameCancellationTokenSource>()!.Token;
        game.Tap(SettingsMenu.SignInToggleName);
        game.StepUntil(() => linkedPopups.Current?.Name == SettingsMenuController.ConnectionPopupName, 600, "the check's answer");
        Assert.Contains("This sign-in already belongs to another village.", game.TextsWithin(SettingsMenuController.ConnectionPopupName));
        game.Tap(PopupLayer.CloseButtonName);
        game.Step(60);
        Assert.False(running.IsCancellationRequested);
        Assert.Equal(SettingsMenu.Id, game.Game<DuskwoldUISystem>()!.TopmostMenu?.MenuId);
        Assert.Equal(1, preferences.GetInt(Duskwold.Server.Session.DesktopAuthenticationSystem.HAS_BEEN_AUTHENTICATED));
        game.Back();
        game.Step(30);

        // the review: the store has no prompt on the desktop, so the game's popup asks, once within the limit
        var review = game.Game<IReviewSystem>()!;
        var asked = false;
        game.OnMainThread(() => asked = review.RequestReview());
        game.Step(20);
        Assert.True(asked);
        Assert.Equal(ReviewFallback.PopupName, game.Game<PopupLayer>()!.Current?.Name);
        player.Picture("the review popup");
        game.Tap(PopupLayer.ConfirmButtonName);
        game.Step(5);
        Assert.Equal(1, preferences.GetInt(ReviewFallback.HasReviewedTheGame));
        game.OnMainThread(() => asked = review.RequestReview());
        Assert.False(asked);

        // the window goes to the background: the reminders are scheduled and logged with their times; back, cancelled
        var manager = game.Game<LocalNotificationsManager>()!;
        var window = (HeadlessWindowBackend)game.Loop.Backends.Window;
        window.IsFocused = false;
        game.Step();
        Assert.Contains(manager.Scheduled, n => n.Title == "The village misses you");
        Assert.Contains(manager.Scheduled, n => n.Data == "{\"TrackingType\":\"AWAIT_LIMIT\"}" && n.DeliveryTime.Hour is >= 8 and < 23);
        Assert.Contains("#Notifications# scheduled 1 at ", game.Output);
        var scheduled = manager.Scheduled.Count;
        window.IsFocused = true;
        game.Step();
        Assert.Empty(manager.Scheduled);
        Assert.Contains("#Notifications# cancelled", game.Output);
        window.IsFocused = false;
        game.Step();
        Assert.Equal(scheduled, manager.Scheduled.Count);
        window.IsFocused = true;
        game.Step();

        // the analytics services got the names they expect
        var lines = game.AnalyticsLines();
        Assert.Contains(lines, l => (string?)l["service"] == "game-analytics" && (string?)l["name"] == "CPU:64Bits");
        Assert.Contains(lines, l => (string?)l["service"] == "attribution" && (string?)l["name"] == "af_complete_registration");
        Assert.Contains(lines, l => (string?)l["service"] == "game-analytics" && (string?)l["name"] == "Social:Editor:Authentication:Success");
        Assert.Single(lines, l => (string?)l["service"] == "attribution" && (string?)l["name"] == "SESSION");
        Assert.Empty(player.Failures());
    }
}
