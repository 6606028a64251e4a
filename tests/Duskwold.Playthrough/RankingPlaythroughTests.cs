using Duskwold.Modules.Rankings.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Server.Model;
using Duskwold.UI.Screens.Chests.Views;
using Duskwold.UI.Screens.Rankings.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Playthrough;

/// <summary>
/// The event ranking over the local server: a named player wins event points (uploaded at once), opens the ranking
/// from the event menu and finds their row where the server placed them; once the event is over the main screen
/// offers the tier's prizes, the claim goes through once, and the server then names the run as claimed.
/// </summary>
public sealed class RankingPlaythroughTests
{
    /// <summary>On the tiers' prizes menu, every prize of every tier lies inside its tier's face and clear of the tier's
    /// "Top n" label (the top tier gives three).</summary>
    internal static void AssertThePrizesFitTheirTiers(CityTour game)
    {
        var shown = game.Loop.Ui.VisibleElements;
        var tiers = shown.Where(e => e.Name.StartsWith(RankingTierWidget.NamePrefix, StringComparison.Ordinal)).Select(e => e.Name).Distinct().ToList();
        Assert.NotEmpty(tiers);
        foreach (var tier in tiers)
        {
            var face = shown.Last(e => e.Name == tier).ScreenRect;
            var label = game.FindWithin(tier, "TopLimit").ScreenRect;
            var prizes = Enumerable.Range(0, 3).Select(i => VisibleElementSearch.TryFindWithin(shown, tier, "Prize_" + i)).OfType<Duskwold.Engine.UI.VisibleElement>().ToList();
            Assert.NotEmpty(prizes);
            // a pixel of the frame's outline spared: the pill sits inside the frame's wood
            const float frame = 6f;
            Assert.All(prizes, p => Assert.True(p.ScreenRect.Left >= face.Left + frame && p.ScreenRect.Right <= face.Right - frame && p.ScreenRect.Left >= label.Right,
                $"{tier}'s {p.Name} at {p.ScreenRect} leaves its face {face} or meets its label {label}"));
        }
    }

    /// <summary>A player with a nick who opened the event with the score and whose score the server ranks; returns the events.</summary>
    internal static IRotatingEventsSystem RankedWithScore(CityTour tour, int score)
    {
        EventJourneyPlaythroughTests.ChooseANick(tour);
        var events = EventPlaythroughTests.OpenTheEvent(tour, score);
        tour.StepUntil(() => tour.Game<IRankingsService>()!.Score == score, 600, "the uploaded score in the server's ranking");
        return events;
    }

    /// <summary>The clock run past the event's end; returns the event's run.</summary>
    internal static string EndTheEvent(CityTour tour, IRotatingEventsSystem events)
    {
        var run = events.EventController!.Model.DynamicModel.Id;
        tour.AdvanceClocks(TimeSpan.FromSeconds(events.EventController.TimeToFinish + 60));
        return run;
    }

    /// <summary>The ended run's prizes offered on the main screen: the claim goes through once and the server names the
    /// run as claimed.</summary>
    internal static void ClaimThePrizes(CityTour tour, string run)
    {
        var user = tour.Game<DuskwoldUserModel>()!;
        var rankings = tour.Game<IRankingsService>()!;
        tour.StepUntil(() => tour.CanTap(RankingRewardsMenu.ClaimButtonName), 600, "the ranking prizes offered on the main screen");
        tour.Tap(RankingRewardsMenu.ClaimButtonName);
        tour.StepUntil(() => user.rotating_events_last_claimed_event_ranking == run, 600, "the server naming the run as claimed");
        Assert.True(rankings.HasClaimedRankingRewards(run));
        Assert.False(rankings.RankTier is null);
        Assert.False(tour.Game<IRotatingEventsSystem>()!.RewardsPendingEventId == run);
    }

    [Fact]
    public void The_player_sees_their_place_from_the_event_menu_and_claims_the_prizes_once_the_event_is_over()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.TryFindObject("FooterButton_HERO_LIST") != null, what: "the village screen");
        var events = RankedWithScore(tour, 1_000_000);
        var rankings = tour.Game<IRankingsService>()!;

        tour.Tap(RankingOverviewWidget.ButtonName);
        tour.StepUntil(() => tour.Game<DuskwoldUISystem>()!.TopmostMenu?.MenuId == RankingRelativeMenu.Id && tour.TryFind(RankingRelativeMenu.PositionLabelName) != null,
            300, "the ranking around the player");
        Assert.Equal((rankings.Position + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), tour.Find(RankingRelativeMenu.PositionLabelName).Text);
        Assert.Contains("ANNA", tour.TextsWithin(RankingRelativePlayerWidget.OwnRowName));
        foreach (var close in new[] { RankingRelativeMenu.CloseButtonName, "RotatingEventsCloseButton" })
        {
            tour.StepUntil(() => tour.CanTap(close), 300, close + " free to tap");
            tour.Tap(close);
            tour.StepUntil(() => tour.TryFind(close) == null, 300, close + " gone");
        }

        var currencies = tour.Game<Modules.Currencies.Domain.ICurrencyService>()!;
        var gems = currencies.Get("gems");
        ClaimThePrizes(tour, EndTheEvent(tour, events));
        // the first place's prizes hold a chest: they open in the chest ceremony, whose close closes the prizes menu
        ChestsScript.WatchTheCeremony(tour);
        tour.StepUntil(() => tour.TryFind(ChestOpeningMenu.TapAreaName) == null && tour.TryFind(RankingRewardsMenu.ClaimButtonName) == null, 600,
            "the ceremony and the prizes menu closed");
        tour.StepUntil(() => currencies.Get("gems") > gems, 900, "the first place's gems");
    }
}
