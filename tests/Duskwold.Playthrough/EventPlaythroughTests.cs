using Duskwold.Engine.Backends;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Server.Model;
using Duskwold.UI.Screens.Events.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.Playthrough;

/// <summary>
/// The week's event over the local server: a player far enough along (the village at level 4) opens the event menu,
/// sees the two tracks, claims the first free steps by tap (the server lists them as claimed and credits the gems), and
/// a step once claimed cannot be claimed again; the premium steps stay locked without the pass.
/// </summary>
public sealed class EventPlaythroughTests
{
    public const string FirstFree = MilestoneRewardWidget.NamePrefix + "Regular_1" + MilestoneRewardWidget.ClaimSuffix;
    public const string GemsFree = MilestoneRewardWidget.NamePrefix + "Regular_2" + MilestoneRewardWidget.ClaimSuffix;

    /// <summary>Unlocks the events for the player in its first village and opens their menu with its shortcut.</summary>
    public static IRotatingEventsSystem OpenTheEvent(CityTour tour, int score)
    {
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.TryFind("HeroesButton") != null, what: "the village screen");
        // the events open from the fourth village on; this player's village is taken there
        tour.Game<IDuskwoldCitySystem>()!.CurrentNormalCity!.Model.level = 4;
        var events = tour.Game<IRotatingEventsSystem>()!;
        tour.StepUntil(() => events.HasEvent, 60, "the week's event");
        tour.Step(5);
        // the event battles' victory points
        events.AddScore(score);
        tour.PressKey(Key.F8);
        tour.StepUntil(() => tour.Game<DuskwoldUISystem>()!.TopmostMenu?.MenuId == RotatingEventsMenu.Id && tour.TryFind(FirstFree) != null, 300,
            "the event menu with its first free step");
        tour.Step(30);
        return events;
    }

    [Fact]
    public void A_step_reached_is_claimed_by_tap_from_the_server_once_and_the_premium_track_stays_locked()
    {
        using var tour = new CityTour(window: false);
        var events = OpenTheEvent(tour, 120);
        var user = tour.Game<DuskwoldUserModel>()!;
        var gems = tour.Game<ICurrencyService>()!;
        var before = gems.Get("gems");

        Assert.Contains("The Siege of Emberfall", tour.TextsWithin(nameof(RotatingEventsMenu)));
        Assert.Null(tour.TryFind(MilestoneRewardWidget.NamePrefix + "Regular_3" + MilestoneRewardWidget.ClaimSuffix));
        Assert.Null(tour.TryFind(MilestoneRewardWidget.NamePrefix + "Premium_1" + MilestoneRewardWidget.ClaimSuffix));

        tour.Tap(GemsFree);
        tour.StepUntil(() => user.RotatingEventsClaimedRewards.Contains("EV50_FREE_2"), 600, "the server's claimed list holding the gems step");
        tour.StepUntil(() => tour.TryFind(GemsFree) == null, 300, "the gems step drawn as taken");
        tour.StepUntil(() => gems.Get("gems") >= before + 10, 600, "the step's gems");
        Assert.False(events.CanClaimReward("EV50_FREE_2"));

        tour.StepUntil(() => tour.CanTap(FirstFree), 600, "the first free step free to tap");
        tour.Tap(FirstFree);
        tour.StepUntil(() => user.RotatingEventsClaimedRewards.Contains("EV50_FREE_1"), 600, "the first free step claimed");
        Assert.Equal(["EV50_FREE_2", "EV50_FREE_1"], user.RotatingEventsClaimedRewards);
        Assert.Empty(user.RotatingEventsClaimedPremiumRewards);
    }
}
