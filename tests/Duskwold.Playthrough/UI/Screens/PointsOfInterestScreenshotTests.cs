using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Screens.Map.Views;
using Duskwold.UI.Screens.PointsOfInterest.Views;
using Duskwold.UI.Screens.Hud.Notifications;
using Duskwold.UI.Shell.Hud.Notifications;

namespace Duskwold.Playthrough.UI.Screens;

/// <summary>The points of interest in the window: the main screen's shortcut to the point on offer, the notification
/// of the unique shrine, its marker on the world map, its popup while the hero and the option are picked, and while
/// the hero is away; then the map once more points have come.</summary>
[Collection(WindowCollection.Name)]
public sealed class PointsOfInterestScreenshotTests
{
    [ScreenshotFact]
    public void An_adventures_marker_and_its_popup_are_drawn_while_choosing_and_while_away()
    {
        var folder = ScreenshotFolder.Of("points_of_interest");
        Directory.CreateDirectory(folder);
        using var tour = BuildingMenuTour.EnterFirstCity(window: true);
        var adventure = PointsOfInterestTour.PlayUntilAnAdventureComes(tour);
        tour.StepUntil(() => tour.CanTap(PoiMainMenuWidget.ButtonName), 300, "the main screen's shortcut");
        tour.Step(20);
        Shoot(tour, folder, "main_screen_shortcut");
        PointsOfInterestTour.TapWhenShown(tour, NotificationsWidget.EntryPrefix + eNotificationType.ADVENTURE_AVAILABLE);
        tour.StepUntil(() => tour.CanTap(NotificationContentState.GoButtonPrefix + eNotificationType.ADVENTURE_AVAILABLE), 300, "the notification's popup");
        tour.Step(20);
        Shoot(tour, folder, "notification_of_an_adventure");
        tour.Tap(NotificationPopup.CloseButtonName);
        MapTour.OpenTheMap(tour);
        tour.Step(30);
        Shoot(tour, folder, "world_map_with_an_adventure");
        PointsOfInterestTour.TapTheMarker(tour, adventure.Model.StaticModel.Id);
        Shoot(tour, folder, "adventure_waiting");
        PointsOfInterestTour.PickTheWarriorAndAnOption(tour);
        Shoot(tour, folder, "adventure_ready");
        PointsOfInterestTour.Start(tour, adventure);
        Shoot(tour, folder, "adventure_in_progress");
        tour.Tap(PointOfInterestPopup.CloseButtonName);
        tour.Step(30);
        Shoot(tour, folder, "world_map_with_the_hero_away");
        tour.Tap(PrestigeMenu.CloseButtonName);
        tour.AdvanceClocks(TimeSpan.FromMinutes(5), frameSeconds: 0.5);
        MapTour.OpenTheMap(tour);
        tour.Step(30);
        Shoot(tour, folder, "world_map_with_more_points");
    }

    private static void Shoot(CityTour tour, string folder, string name) => MapScreenshotTests.Shoot(tour, folder, name);
}
