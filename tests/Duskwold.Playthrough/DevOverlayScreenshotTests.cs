/*
 * Opens pages of the developer overlay over the first city in a real window and saves each as a
 * PNG. Every test makes the folder, starts a windowed CityTour, opens the overlay through
 * DevOverlayPlaythroughTests.OpenOverlay and taps through to the page it wants. A few frames are
 * stepped before each picture so that the page is drawn as it stands after the last tap. The
 * pictures are not compared with anything; a test fails if one cannot be saved or if an expected
 * control or text is missing.
 */
using Duskwold.UI.Screens.DevOverlay.Menus;
using Duskwold.UI.Screens.DevOverlay.Views;

namespace Duskwold.Playthrough;

/// <summary>The developer overlay with its "Player" menu open over the first city, kept in the folder
/// DUSKWOLD_SCREENSHOTS names ("screens" in it).</summary>
[Collection(WindowCollection.Name)]
public sealed class DevOverlayScreenshotTests
{
    [ScreenshotFact(NeedsDevOverlay = true)]
    public void The_developer_overlay_is_drawn_over_the_city()
    {
        var folder = ScreenshotFolder.Of("screens");
        Directory.CreateDirectory(folder);
        using var tour = new CityTour(window: true);
        DevOverlayPlaythroughTests.OpenOverlay(tour);
        tour.Tap(GameEditor.BarButtonPrefix + PlayerInfoGameEditorMenu.MenuName);
        tour.Step(5);
        // Screenshot reports failure by returning false and filling error, which becomes the
        // assertion's message. The picture is saved before the page's content is checked, so it is
        // there to look at even when that check fails.
        Assert.True(tour.Screenshot(Path.Combine(folder, "dev_overlay.png"), out var error), error);
        Assert.NotNull(tour.TryFind("RegisterButton"));
        // The bar stays up between pages, so the next menu is opened straight from it; pressing
        // the overlay's key again would hide everything.
        tour.Tap(GameEditor.BarButtonPrefix + InAppGameEditorMenu.MenuName);
        tour.Tap("Fold_" + InAppGameEditorMenu.InAppsFold);
        tour.Step(5);
        Assert.True(tour.Screenshot(Path.Combine(folder, "dev_overlay_in_app.png"), out error), error);
        tour.Tap(GameEditor.BarButtonPrefix + TestUIGameEditorMenu.MenuName);
        tour.Tap(GameEditorPane.FoldPrefix + TestUIGameEditorMenu.FoldName);
        tour.Tap(TestUIGameEditorMenu.IndexPickerName + "Current");
        tour.Step(5);
        Assert.True(tour.Screenshot(Path.Combine(folder, "dev_overlay_test_ui.png"), out error), error);
        // The picker's choices can be found only while it is unfolded, so this shows that the
        // picture caught it open with at least three entries.
        Assert.NotNull(tour.TryFind(TestUIGameEditorMenu.IndexPickerName + "Pick_2"));
    }

    [ScreenshotFact(NeedsDevOverlay = true)]
    public void The_witch_and_friends_pages_are_drawn_with_their_pickers()
    {
        var folder = ScreenshotFolder.Of("screens");
        Directory.CreateDirectory(folder);
        using var tour = new CityTour(window: true);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the first village");
        DevOverlayPlaythroughTests.OpenOverlay(tour);
        tour.Tap(GameEditor.BarButtonPrefix + WitchGameEditorMenu.MenuName);
        tour.Tap(WitchGameEditorMenu.ArcanaPickerName + "Current");
        tour.Step(5);
        Assert.True(tour.Screenshot(Path.Combine(folder, "dev_overlay_witch.png"), out var error), error);
        tour.Tap(GameEditor.BarButtonPrefix + FriendsGameEditorMenu.MenuName);
        tour.Step(5);
        Assert.True(tour.Screenshot(Path.Combine(folder, "dev_overlay_friends.png"), out error), error);
        Assert.NotNull(tour.TryFind("FriendsClaimReward"));
    }

    [ScreenshotFact(NeedsDevOverlay = true)]
    public void The_dungeons_page_lists_the_ids_of_a_run_under_way()
    {
        var folder = ScreenshotFolder.Of("screens");
        Directory.CreateDirectory(folder);
        using var tour = new CityTour(window: true);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the first village");
        // The run is started before the overlay opens because the page has room ids to list only
        // for a run under way. The start is asserted in place, so a refused start fails here and
        // not later as an empty list.
        tour.OnMainThread(() => Assert.True(tour.Game<Duskwold.Modules.Dungeons.Domain.IDungeonsSystem>()!.Find("DUNGEON_A")!.StartDungeon(1)));
        DevOverlayPlaythroughTests.OpenOverlay(tour);
        tour.Tap(GameEditor.BarButtonPrefix + DungeonsGameEditorMenu.MenuName);
        // The id is typed without rubbing anything out first, so this relies on the field being
        // empty when the page opens; Enter then submits it.
        tour.Tap("DungeonField");
        tour.Type("DUNGEON_A");
        tour.PressKey(Duskwold.Engine.Input.Key.Enter);
        tour.Step(5);
        Assert.True(tour.Screenshot(Path.Combine(folder, "dev_overlay_dungeons.png"), out var error), error);
        // A label without text counts as empty, so the check fails with a plain message about the
        // missing room id.
        Assert.Contains("A_BOSS_01", tour.Find("DungeonsRoomIds").Text ?? "");
    }

    [ScreenshotFact(NeedsDevOverlay = true)]
    public void The_currencies_page_lists_the_resources_premium_currencies_and_managers()
    {
        var folder = ScreenshotFolder.Of("screens");
        Directory.CreateDirectory(folder);
        using var tour = new CityTour(window: true);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the first village");
        DevOverlayPlaythroughTests.OpenOverlay(tour);
        tour.Tap(GameEditor.BarButtonPrefix + CurrenciesGameEditorMenu.MenuName);
        tour.Step(5);
        Assert.True(tour.Screenshot(Path.Combine(folder, "dev_overlay_currencies.png"), out var error), error);
        Assert.Contains("wood", tour.Find("CurrenciesResourceIds").Text ?? "");
    }

    [ScreenshotFact(NeedsDevOverlay = true)]
    public void The_cities_page_offers_the_journey_the_village_log_and_the_locations()
    {
        var folder = ScreenshotFolder.Of("screens");
        Directory.CreateDirectory(folder);
        using var tour = new CityTour(window: true);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the first village");
        DevOverlayPlaythroughTests.OpenOverlay(tour);
        tour.Tap(GameEditor.BarButtonPrefix + CitiesGameEditorMenu.MenuName);
        tour.Tap(CitiesGameEditorMenu.CityPickerName + "Current");
        tour.Step(5);
        Assert.True(tour.Screenshot(Path.Combine(folder, "dev_overlay_cities.png"), out var error), error);
        // Index 2 is the third city, so the unfolded picker must offer at least three.
        Assert.NotNull(tour.TryFind(CitiesGameEditorMenu.CityPickerName + "Pick_2"));
    }
}
