using Duskwold.Framework.Shared;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.UI.Screens.PointsOfInterest.Views;
using Duskwold.UI.Screens.Rewards.Views;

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
        var adventure = PointsOfInterestTour.PlayUntilAnAdventureComes(tour);
        var id = adventure.Model.StaticModel.Id;

        PointsOfInterestTour.Open(tour, id);
        Assert.Contains("Pick a hero", tour.TextsWithin(PointOfInterestPopup.HeroButtonName));
        PointsOfInterestTour.PickTheWarriorAndAnOption(tour);
        PointsOfInterestTour.Start(tour, adventure);
        Assert.True(tour.Game<IHeroesSystem>()!.TryFindHeroAssignedTo(eHeroAssignment.Adventure, id, out _));

        // the player quits for two hours: the expedition ends while the game is closed
        tour.Restart(TimeSpan.FromHours(2));
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the village after two hours away");
        adventure = (IPointOfInterestAdventureController)tour.Game<IPointsOfInterestSystem>()!.Find(id)!;
        tour.StepUntil(() => adventure.Model.State == ePointOfInterestState.Completed, 600, "the expedition done while away");
        Assert.Contains(tour.Game<INotificationsService>()!.Notifications, n => n.NotificationType == eNotificationType.ADVENTURE_COMPLETED);

        PointsOfInterestTour.Open(tour, id);
        PointsOfInterestTour.TapWhenShown(tour, PointOfInterestPopup.ClaimButtonName);
        tour.StepUntil(() => MapTour.Ui(tour).IsMenuOpened(RewardsMenu.Id), 600, "the rewards menu");
        Assert.Equal((ePointOfInterestState.Inactive, 1), (adventure.Model.State, adventure.Model.TimesClaimed));
        Assert.True(tour.Game<IHeroesSystem>()!.Find("WARRIOR")!.Model.IsResting);
    }
}
