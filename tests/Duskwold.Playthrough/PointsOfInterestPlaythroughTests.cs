using Duskwold.Framework.Shared;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.UI.Screens.Heroes.Views;
using Duskwold.UI.Screens.Map.Views;
using Duskwold.UI.Screens.PointsOfInterest.Views;
using Duskwold.UI.Screens.Rewards.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.Playthrough;

/// <summary>
/// An adventure by play: once the heroes are open, play puts an adventure on the village's island; the player taps
/// its marker, picks the warrior and the option he meets, sends him off and quits. The expedition ends while the
/// game is closed, a notification says so, and the claim pays through the rewards menu and sends the warrior to rest.
/// </summary>
public sealed class PointsOfInterestPlaythroughTests
{
    [Fact]
    public void An_adventure_comes_onto_the_map_is_sent_by_taps_ends_while_away_and_is_claimed()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the first village");
        // the warrior joined the village earlier (the heroes' playthrough recruits him by play)
        tour.OnMainThread(() =>
        {
            var warrior = tour.Game<IHeroesSystem>()!.Find("WARRIOR")!;
            warrior.AddFragments(warrior.NextTierFragmentsCost);
        });
        var points = tour.Game<IPointsOfInterestSystem>()!;
        tour.AdvanceClocks(TimeSpan.FromSeconds(130), frameSeconds: 0.5);
        var adventure = points.PointsOfInterest.OfType<IPointOfInterestAdventureController>().First(p => p.Model.State == ePointOfInterestState.Active);
        var id = adventure.Model.StaticModel.Id;
        Assert.Equal("CITY_01", adventure.Model.RegionId);

        Open(tour, id);
        var popup = (PointOfInterestPopup)MapTour.Ui(tour).GetMenuController<PointOfInterestPopupController>()!.View;
        Assert.Contains("Pick a hero", tour.TextsWithin(PointOfInterestPopup.HeroButtonName));
        TapWhenShown(tour, PointOfInterestPopup.HeroButtonName);
        TapWhenShown(tour, HeroSelectRowWidget.NamePrefix + "WARRIOR");
        TapWhenShown(tour, HeroSelectionPopup.AcceptButtonName);
        tour.StepUntil(() => popup.Model?.SelectedHeroId == "WARRIOR", 300, "the warrior picked");
        var option = popup._options.First(o => o.SceneObject.ActiveSelf && o.Model!.IsAvailable);
        tour.Tap(option._button!.SceneObject.Name);
        tour.StepUntil(() => tour.CanTap(PointOfInterestPopup.StartButtonName), 300, "the start button once a hero and an option are picked");
        tour.Tap(PointOfInterestPopup.StartButtonName);
        tour.StepUntil(() => adventure.Model.State == ePointOfInterestState.InProgress, 300, "the warrior on the expedition");
        tour.StepUntil(() => tour.TryFind(PointOfInterestPopup.AccelerateButtonName) != null, 300, "the countdown with its gems button");
        Assert.True(tour.Game<IHeroesSystem>()!.TryFindHeroAssignedTo(eHeroAssignment.Adventure, id, out _));

        // the player quits for two hours: the expedition ends while the game is closed
        tour.Restart(TimeSpan.FromHours(2));
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the village after two hours away");
        points = tour.Game<IPointsOfInterestSystem>()!;
        adventure = (IPointOfInterestAdventureController)points.Find(id)!;
        tour.StepUntil(() => adventure.Model.State == ePointOfInterestState.Completed, 600, "the expedition done while away");
        Assert.Contains(tour.Game<INotificationsService>()!.Notifications, n => n.NotificationType == eNotificationType.ADVENTURE_COMPLETED);

        Open(tour, id);
        TapWhenShown(tour, PointOfInterestPopup.ClaimButtonName);
        tour.StepUntil(() => MapTour.Ui(tour).IsMenuOpened(RewardsMenu.Id), 600, "the rewards menu");
        Assert.Equal((ePointOfInterestState.Inactive, 1), (adventure.Model.State, adventure.Model.TimesClaimed));
        Assert.True(tour.Game<IHeroesSystem>()!.Find("WARRIOR")!.Model.IsResting);
    }

    /// <summary>The footer's map, then the adventure's marker on the village's island.</summary>
    private static void Open(CityTour tour, string id)
    {
        MapTour.OpenTheMap(tour);
        TapWhenShown(tour, MapPointOfInterestMarker.ButtonPrefix + id);
        tour.StepUntil(() => MapTour.Ui(tour).IsMenuOpened(PointOfInterestPopup.Id), 300, "the adventure's popup");
        tour.Step(30);
    }

    private static void TapWhenShown(CityTour tour, string name)
    {
        tour.StepUntil(() => tour.CanTap(name), 600, name + " on screen");
        tour.Step(20);
        tour.Tap(name);
    }
}
