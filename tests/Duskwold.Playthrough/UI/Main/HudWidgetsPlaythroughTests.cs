/*
 * Plays the real game without a window and checks the header's and footer's widgets in the first
 * city. Each test starts its own CityTour, waits in EnterTheFirstCity until the game is ready, and
 * then taps buttons or calls game services and steps frames until the widgets have caught up.
 * ClaimQuests carries the village through its chapters, which the progress bar, the upgrade popup
 * and the way to the next village depend on. Game state is changed inside OnMainThread or through
 * the tour's own taps and keys, and results are read between steps.
 */
using Duskwold.Framework.Kernel.Core;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.PrestigeVillages.Services;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Server.Save;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Hud.Footer;
using Duskwold.UI.Screens.Hud.Header;
using Duskwold.UI.Screens.Hud.Installer;
using Duskwold.UI.Screens.Shop.Views.OffersCarousel;
using Duskwold.UI.Screens.ResourceMultipliers.Views;
using Duskwold.UI.Shell.Navigation;
using Duskwold.UI.Shell.Ports;
using Task = System.Threading.Tasks.Task;
using Duskwold.UI.Screens.VillageProgress.Services;
using Duskwold.UI.Screens.VillageProgress.Views;

namespace Duskwold.Playthrough.UI.Main;

/// <summary>The header's and footer's widgets in the first city, the first village's quests done and claimed by the test.</summary>
public sealed class HudWidgetsPlaythroughTests
{
    /// <summary>
    /// The quest group that ClaimQuests looks up; its count of claimed quests runs on from one
    /// chapter into the next.
    /// </summary>
    public const string FirstVillageQuests = "C01_QUESTS";

    /// <summary>
    /// Must come before any other helper here: they use the game's services, header and footer
    /// without checking for null.
    /// </summary>
    internal static void EnterTheFirstCity(CityTour tour)
    {
        // A service that does not exist yet fails its pattern instead of throwing, so the wait can
        // poll from the first frame. The loaded city alone is not enough: saving must be enabled
        // and both the travel and the scene change must be over.
        tour.StepUntil(() => tour.Game<ICitySystem>()?.CurrentLoadedCity?.Id == "CITY_01" && tour.Game<ISaveService>() is { IsSavingEnabled: true }
            && tour.Game<ITravelService>() is { IsTravelling: false } && tour.Game<Kernel>() is { changingMainScene: false }, what: "entering the first city");
        tour.Step(2);
    }

    /// <summary>
    /// Single throws unless exactly one village context exists, so a missing or doubled footer
    /// fails here and not in a later check.
    /// </summary>
    internal static VillageFooterWidget Footer(CityTour tour) =>
        (VillageFooterWidget)tour.Game<DuskwoldUISystem>()!.UiContextList.Single(c => c.context == UIContextData.VILLAGE).footer!;

    /// <summary>The multipliers button, the multipliers' part of the village footer.</summary>
    private static ResourceMultipliersMainMenuWidget Multipliers(CityTour tour) =>
        Footer(tour).SceneObject.GetComponentInChildren<ResourceMultipliersMainMenuWidget>(includeInactive: true)!;

    internal static VillageHeaderWidget Header(CityTour tour) => (VillageHeaderWidget)tour.Game<DuskwoldUISystem>()!.Header!;

    /// <summary>
    /// Inactive objects are searched too, because the carousel is hidden in the first city and
    /// would otherwise not be found.
    /// </summary>
    private static OffersMainMenuWidget Carousel(VillageHeaderWidget header) =>
        header.SceneObject.GetComponentInChildren<OffersMainMenuWidget>(includeInactive: true)!;

    private static VillageProgressMainMenuWidget Progress(VillageHeaderWidget header) =>
        header.SceneObject.GetComponentInChildren<VillageProgressMainMenuWidget>(includeInactive: true)!;

    /// <summary>Completes the quests the first village shows (its statistics reported as reached) and claims them,
    /// until <paramref name="claimed"/> are claimed; the header hears of each claim and tweens its bar.</summary>
    internal static void ClaimQuests(CityTour tour, int claimed)
    {
        // The count asked for is a total, not an addition: ClaimQuests(tour, 2) followed by
        // ClaimQuests(tour, 4) claims two and then two more. Asking for a total already reached
        // claims nothing and only steps the frames at the end.
        var quests = tour.Game<ILocalQuestsSystem>()!;
        var group = quests.FindQuestGroup(FirstVillageQuests)!;
        // The active quests are read afresh on each pass, since a claim can change them. The loop
        // also ends when no unclaimed quest is active, so it cannot spin for ever when a chapter
        // has run out of quests.
        while (group.ClaimedQuestsCount < claimed && group.ActiveQuests.FirstOrDefault(q => !q.IsClaimed) is { } quest)
        {
            var goal = quest.Model.StaticModel.Goal;
            // Writes the goal's own target value into the statistic it watches, which completes
            // the quest without playing it.
            tour.Game<IUpdateQuestsUseCases>()!.SetQuestStatisticIntValue(goal.Parameter, goal.Value, eStatisticType.City, true);
            // The claim is started on the main thread but finishes over later frames, so the test
            // has to step the game until it is completed.
            var claim = tour.OnMainThread(() => quest.Claim(null));
            tour.StepUntil(() => claim.IsCompleted, what: "the claim of " + quest.Model.StaticModel.Id);
        }
        // Catches the loop having stopped early for want of active quests.
        Assert.Equal(claimed, group.ClaimedQuestsCount);
        // Gives the bar's tween time to end, so that callers can compare its value exactly.
        tour.Step(20);
    }

    /// <summary>
    /// Follows the first chapter from an empty bar through the half-way point to the upgrade popup,
    /// using the same bar and progress widget throughout.
    /// </summary>
    [Fact]
    public void The_first_citys_header_shows_its_chapter_bar_and_the_widgets_without_a_source_stay_hidden()
    {
        using var tour = new CityTour(window: false);
        EnterTheFirstCity(tour);
        var header = Header(tour);
        var progress = Progress(header);

        // the first chapter of the first village needs 4 quests: 4 stretches, 3 marks, an empty bar
        Assert.Equal("InProgress", progress.CurrentState!.StateID);
        Assert.Equal(4, progress.Divisors.Count);
        Assert.Equal(3, progress.Divisors.Count(d => d.Icon!.SceneObject.ActiveInHierarchy));
        Assert.NotNull(tour.TryFind(VillageProgressView.Name));
        // Single also proves that the widget has just one in-progress state; the slider is kept
        // because its value is read again after the claims.
        var bar = progress.SceneObject.GetComponentsInChildren<VillageProgressWidgetInProgressState>(includeInactive: true).Single().Slider!;
        Assert.Equal(0f, bar.Value);

        // no shop offers and no video multiplier in the first city: neither the carousel nor the multipliers show
        Assert.False(Carousel(header).IsVisible);
        Assert.Null(tour.TryFind(OffersCarouselView.CardButtonName));
        Assert.False(Multipliers(tour).IsVisible);

        ClaimQuests(tour, 2);
        // Two of the chapter's four quests are claimed: 2 / 4 = 0.5, compared to three decimals.
        Assert.Equal(0.5f, bar.Value, 3);

        // a chapter done: the button opens the popup that grows the village
        ClaimQuests(tour, 4);
        Assert.Equal("Upgradable", progress.CurrentState.StateID);
        // Covers all four stretches, including the one whose mark is not shown.
        Assert.All(progress.Divisors, d => Assert.Equal(VillageProgressView.DivisorCompleted, d.Icon!.Color));
        tour.Tap(VillageProgressView.UpgradeButtonName);
        tour.StepUntil(() => tour.CanTap(UpgradeVillagePopup.AcceptButtonName), maxFrames: 120, what: "the upgrade-village popup");
        Assert.Equal("Village", tour.FindWithin(nameof(UpgradeVillagePopup), "Type").Text);

        // the back key answers nothing here: the choice is made on its buttons
        tour.PressKey(Duskwold.Engine.Input.Key.Escape);
        tour.Step(30);
        // Checked after 30 frames, so a popup that closed with a delay would be noticed too.
        Assert.Equal(UpgradeVillagePopup.Id, tour.Game<DuskwoldUISystem>()!.TopmostMenu?.MenuId);
        Assert.True(tour.CanTap(UpgradeVillagePopup.AcceptButtonName));
    }

    /// <summary>
    /// Follows one upgrade in order: the tap on accept, the chapter rising behind the cover, and
    /// the cover lifting. The tap filter and the camera are checked at each stage.
    /// </summary>
    [Fact]
    public void Growing_the_village_blocks_world_taps_until_the_cover_lifts_and_leaves_the_camera_zoomed_out()
    {
        using var tour = new CityTour(window: false);
        EnterTheFirstCity(tour);
        ClaimQuests(tour, 4);
        var selection = tour.Game<ISelect2dService>()!;
        var camera = tour.Game<ICameraService>()!;
        var transition = tour.Game<IMenuTransitionService>()!;
        var village = tour.Game<PrestigeSystem>()!.CurrentVillage!;
        tour.Tap(VillageProgressView.UpgradeButtonName);
        tour.StepUntil(() => tour.CanTap(UpgradeVillagePopup.AcceptButtonName), maxFrames: 120, what: "the upgrade-village popup");
        tour.Step(60);
        // Moves the camera away from the upgrade's zoom once the popup has settled. Without this,
        // and the NotEqual check after it, the later zoom checks could pass although the upgrade
        // had not touched the camera.
        camera.ZoomTo(1f, 0f);
        tour.Step(2);
        Assert.NotEqual(PrestigeSystem.UpgradeZoomFactor, camera.ZoomFactor, 3);
        tour.Tap(UpgradeVillagePopup.AcceptButtonName);

        // Read before any further wait, so the block has to be in place as soon as the tap is
        // handled and not only when the cover appears.
        Assert.Equal(PrestigeSystem.BlockAllTaps, selection.ObjectNameFilter);
        tour.StepUntil(() => village.CurrentChapterIndex == 1, maxFrames: 600, what: "the chapter rising under the cover");
        // The transition is still running when the chapter index changes, so the village changes
        // while it is covered.
        Assert.True(transition.IsTransitioning);
        Assert.Equal(PrestigeSystem.BlockAllTaps, selection.ObjectNameFilter);
        Assert.Equal(PrestigeSystem.UpgradeZoomFactor, camera.ZoomFactor, 3);
        tour.StepUntil(() => !transition.IsTransitioning, maxFrames: 600, what: "the cover lifting");
        tour.Step(2);
        // Either null or an empty filter counts as free; the message names the filter left behind
        // if there is one.
        Assert.True(selection.ObjectNameFilter is null or "", $"taps are free again, not locked to {selection.ObjectNameFilter}");
        Assert.Equal(PrestigeSystem.UpgradeZoomFactor, camera.ZoomFactor, 3);
    }

    /// <summary>
    /// Starts with the camera on the farm, so the square can only reach the middle of the screen if
    /// opening the popup moves the camera.
    /// </summary>
    [Fact]
    public void The_upgrade_village_popup_brings_the_town_square_into_view_above_its_panel()
    {
        using var tour = new CityTour(window: false);
        EnterTheFirstCity(tour);
        ClaimQuests(tour, 4);
        var square = tour.Loop.Scenes.Find("C01_TOWNSQUARE")!;
        var camera = tour.Game<ICameraService>()!;
        // the square starts off the middle of the screen, at the far side of the village
        camera.CenterOn(tour.Loop.Scenes.Find("C01_FARM")!.Transform.Position, camera.ZoomFactor, 0f, 0f);
        tour.Step(3);

        tour.Tap(VillageProgressView.UpgradeButtonName);
        tour.StepUntil(() => tour.CanTap(UpgradeVillagePopup.AcceptButtonName), maxFrames: 120, what: "the upgrade-village popup");
        tour.Step(60);

        var point = tour.Loop.World.ScreenPointOf(square);
        var screen = tour.Loop.Ui.Screen;
        // Sideways the square must lie within 5% of the screen's width from the centre. Its height
        // is free, as long as it is on the screen and above the panel's top edge; Y grows
        // downwards, so above means a smaller value.
        Assert.InRange(point.X, screen.Width * 0.45f, screen.Width * 0.55f);
        Assert.InRange(point.Y, 0f, screen.Height);
        var panel = tour.FindWithin(nameof(UpgradeVillagePopup), "Face").ScreenRect;
        Assert.True(point.Y < panel.Top, $"the square at {point} is under the panel {panel}");
    }

    /// <summary>
    /// Goes through both chapters of the first village. The upgrade is called on PrestigeSystem
    /// directly, since what matters here is the state afterwards and not the popup.
    /// </summary>
    [Fact]
    public async Task Growing_the_village_starts_the_last_chapter_on_an_empty_bar_and_its_end_leads_on_to_the_next_village()
    {
        using var tour = new CityTour(window: false);
        EnterTheFirstCity(tour);
        var progress = Progress(Header(tour));
        ClaimQuests(tour, 4);
        var upgrade = tour.OnMainThread(() => tour.Game<PrestigeSystem>()!.UpgradeVillage());
        // The stepping comes before the await because the upgrade advances with the game's frames;
        // awaiting it first would leave nobody to step them. The await then yields the result, or
        // throws the upgrade's own exception.
        tour.StepUntil(() => upgrade.IsCompleted, what: "the village growing");
        Assert.True(await upgrade);
        // Claims nothing, as four quests are claimed already: it confirms that the total survived
        // the upgrade and lets the bar settle.
        ClaimQuests(tour, 4);

        Assert.Equal("InProgress", progress.CurrentState!.StateID);
        Assert.Equal(6, progress.Divisors.Count);
        var inProgress = progress.SceneObject.GetComponentsInChildren<VillageProgressWidgetInProgressState>(includeInactive: true).Single();
        Assert.Equal(0f, inProgress.Slider!.Value);
        // In the last chapter the bar leads to completing the village, so the complete content is
        // shown in place of the upgrade content.
        Assert.True(inProgress.CompleteContentDisabled!.ActiveSelf);
        Assert.False(inProgress.UpgradeContentDisabled!.ActiveSelf);

        // The total of 10 is the first chapter's 4 quests plus the 6 of this one.
        ClaimQuests(tour, 10);
        Assert.Equal("Completable", progress.CurrentState.StateID);
        Assert.True(tour.Game<IVillageProgressUIModelsService>()!.TryGetNextVillageId(out var next));
        Assert.Equal("CITY_02", next);
        tour.Tap(VillageProgressView.CompleteButtonName);
        AssertTheNextRegionsDetails(tour);
    }

    [Fact]
    public void The_maps_coming_soon_page_opens_the_map_on_the_details_of_the_region_after_the_current_city()
    {
        using var tour = new CityTour(window: false);
        EnterTheFirstCity(tour);
        // Cast to the class because the two coming-soon methods are called on it and not through
        // the interface.
        var models = (VillageProgressUIModelsService)tour.Game<IVillageProgressUIModelsService>()!;
        Assert.Equal("CITY_02", models.ComingSoonRegionId());
        tour.OnMainThread(models.ShowPrestigeMapComingSoon);
        AssertTheNextRegionsDetails(tour);
    }

    /// <summary>The map opens and, over it, the details of the second village.</summary>
    private static void AssertTheNextRegionsDetails(CityTour tour)
    {
        var ui = tour.Game<DuskwoldUISystem>()!;
        tour.StepUntil(() => ui.TopmostMenu?.MenuId == Duskwold.UI.Screens.Map.Views.PrestigeInfoMenu.Id, what: "the next region's details over the map");
        Assert.Equal("CITY_02", ((Duskwold.UI.Screens.Map.Views.PrestigeInfoMenu)ui.TopmostMenu!).Model!.CityID);
        // Reaching the details must not go by way of the popup for things that come later.
        Assert.Null(tour.TryFind(NavigationUIService.ComingLaterPopupName));
    }

    /// <summary>
    /// An offer's timer starting or ending while the village is bare turns the header's carousel at once: the first
    /// pack comes onto its card once the witch has had the eyes it asks for, and the card goes, with its board, when
    /// the pack can no longer be had.
    /// </summary>
    [Fact]
    public void An_offer_starting_or_ending_over_the_bare_village_shows_or_clears_the_headers_carousel_at_once()
    {
        using var tour = new CityTour(window: false);
        EnterTheFirstCity(tour);
        var carousel = Carousel(Header(tour));
        var offers = tour.Game<ICyclicOffersService>()!;
        var statistics = tour.Game<IStatisticsService>()!;
        // The number of eyes is read from the game's globals, so the test follows the configured
        // threshold.
        var eyes = tour.Game<IGlobalsSystem>()!.GetInt("SHOP_FIRST_PACK_REQUIRED_EYES_SPENT", 10);
        Assert.False(carousel.IsVisible);

        (bool, string?) EyesGiven(int count) => tour.OnMainThread(() =>
        {
            // The statistic must be set before Refresh, which decides from it whether the pack can
            // be had. The carousel is read in the same main-thread call, with no frame between,
            // and that is what "at once" means here.
            statistics.SetInt(QuestsConstants.WITCH_COUNT_TYPE, count, eStatisticType.City);
            offers.Refresh();
            return (carousel.IsVisible, carousel.CurrentShownOfferId);
        });

        Assert.Equal((true, ShopConstants.VURO_FIRST_PACK_ID), EyesGiven(eyes));
        // Setting the count back to 0 drops it below the threshold: the offer ends and the
        // carousel no longer names a shown offer.
        Assert.Equal((false, null), EyesGiven(0));
        Assert.False(carousel.VisibleContent!.ActiveSelf);
    }

    /// <summary>The shop's offers mark is set again at every start while an offer runs: a mark the player saw before
    /// quitting stays seen in the save (as any other seen mark does) and would otherwise never come back.</summary>
    [Fact]
    public void Each_start_marks_a_running_offer_new_again_though_the_player_had_seen_the_mark()
    {
        // A second mark, seen before the restart like the offers mark. Finding it still seen
        // afterwards proves that the save was loaded, so the offers mark did not return merely
        // because the save was lost.
        const string otherSeenMark = "C01_FARM";
        using var tour = new CityTour(window: false);
        EnterTheFirstCity(tour);
        var eyes = tour.Game<IGlobalsSystem>()!.GetInt("SHOP_FIRST_PACK_REQUIRED_EYES_SPENT", 10);
        var seen = tour.OnMainThread(() =>
        {
            tour.Game<IStatisticsService>()!.SetInt(QuestsConstants.WITCH_COUNT_TYPE, eyes, eStatisticType.City);
            tour.Game<ICyclicOffersService>()!.Refresh();
            var news = tour.Game<INewsService>()!;
            news.RegisterAsNew(ShopConstants.HAS_OFFERS_ID);
            news.SetAsSeen(ShopConstants.HAS_OFFERS_ID);
            news.RegisterAsNew(otherSeenMark);
            news.SetAsSeen(otherSeenMark);
            return (tour.Game<IShopUIService>()!.IsAnyOfferActive(), news.IsNew(ShopConstants.HAS_OFFERS_ID));
        });
        // The starting point the test needs: an offer is running and its mark is no longer new.
        Assert.Equal((true, false), seen);

        tour.Restart(TimeSpan.FromSeconds(30));
        // The service is looked up again on each poll, as it may not exist yet while the game is
        // starting.
        tour.StepUntil(() => tour.Game<INewsService>()?.IsNew(ShopConstants.HAS_OFFERS_ID) == true, what: "the offers mark set new again at the start");

        var news = tour.Game<INewsService>()!;
        Assert.Contains(otherSeenMark, news.AlreadySeen);
        Assert.True(tour.Game<IShopUIService>()!.IsAnyOfferActive());
    }

    /// <summary>
    /// Checks IsForceHidden and not IsVisible, because neither widget shows in the first city
    /// anyway and IsVisible would be false with or without a menu.
    /// </summary>
    [Fact]
    public void A_menu_over_the_village_hides_the_footers_multipliers_and_the_headers_carousel_until_it_closes()
    {
        using var tour = new CityTour(window: false);
        EnterTheFirstCity(tour);
        var ui = tour.Game<DuskwoldUISystem>()!;
        var multipliers = Multipliers(tour);
        var carousel = Carousel(Header(tour));
        Assert.False(multipliers.IsForceHidden);
        Assert.False(carousel.IsForceHidden);

        tour.Tap(MainScreensBuilder.BurgerButtonName);
        tour.Step(40);
        Assert.True(multipliers.IsForceHidden);
        Assert.True(carousel.IsForceHidden);
        tour.Tap(MainScreensBuilder.BackButtonName);
        tour.Step(40);
        Assert.False(multipliers.IsForceHidden);
        Assert.False(carousel.IsForceHidden);
    }
}
