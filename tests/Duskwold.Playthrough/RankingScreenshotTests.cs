/*
 * Plays one windowed game from the event menu to the ranking and on to the tiers' prizes, saving a
 * numbered picture at each stop. Each tap needs the menu the step before it opened, so the order
 * is fixed.
 */
using Duskwold.UI.Screens.Rankings.Views;

namespace Duskwold.Playthrough;

/// <summary>The event menu's ranking strip, the ranking around the player and the tiers' prizes over the local server's ranking, at 540 × 960 ("ranking" in DUSKWOLD_SCREENSHOTS).</summary>
[Collection(WindowCollection.Name)]
public sealed class RankingScreenshotTests
{
    [ScreenshotFact]
    public void The_event_menu_strip_and_the_ranking_around_the_player_are_drawn()
    {
        var folder = ScreenshotFolder.Of("ranking");
        Directory.CreateDirectory(folder);
        using var tour = new CityTour(window: true);
        // A picture that could not be taken fails the test with the capture's own error.
        void Shot(string name) => Assert.True(tour.Screenshot(Path.Combine(folder, name), out var error), error);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.TryFindObject("FooterButton_HERO_LIST") != null, what: "the village screen");
        // Returns only once the server ranks the 1200 points, with the event menu still open for
        // the strip's picture.
        RankingPlaythroughTests.RankedWithScore(tour, 1200);
        tour.Step(60);
        Shot("00-event-strip.png");
        tour.Tap(RankingOverviewWidget.ButtonName);
        tour.StepUntil(() => tour.CanTap(RankingRelativeMenu.PrizesButtonName), 300, "the ranking around the player");
        tour.Step(60);
        Shot("01-relative.png");
        tour.Tap(RankingRelativeMenu.PrizesButtonName);
        tour.StepUntil(() => tour.CanTap(RankingMenu.CloseButtonName), 300, "the prizes of every tier");
        tour.Step(60);
        Shot("02-prizes.png");
        // Checked after the picture is saved, so a prize outside its tier still leaves
        // 02-prizes.png to look at.
        RankingPlaythroughTests.AssertThePrizesFitTheirTiers(tour);
    }
}
