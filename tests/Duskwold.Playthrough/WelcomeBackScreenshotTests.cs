using Duskwold.Game.Away.UseCases;
using Duskwold.Playthrough.Social;
using Duskwold.UI.Screens.Friends.Views;
using Duskwold.UI.Screens.WelcomeBack.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.Playthrough;

/// <summary>The welcome-back screen in the window after twelve hours away from the islands, raided, with the ingots
/// the smithy made meanwhile, kept in the folder DUSKWOLD_SCREENSHOTS names ("screens" in it).</summary>
[Collection(WindowCollection.Name)]
public sealed class WelcomeBackScreenshotTests
{
    [ScreenshotFact]
    public void The_welcome_back_screen_is_drawn_over_the_islands()
    {
        var folder = Path.Combine(Environment.GetEnvironmentVariable("DUSKWOLD_SCREENSHOTS")!, "screens");
        Directory.CreateDirectory(folder);
        using var tour = new CityTour(window: true);
        WelcomeBackPlaythroughTests.ComeBackToTheIslands(tour, WelcomeBackPlaythroughTests.QueueTwoIngots, hours: 12);
        // the bars run and the raiders' panel opens before the picture
        tour.Step(5 * 60);
        Assert.True(tour.Screenshot(Path.Combine(folder, "welcome_back.png"), out var error), error);
        Assert.NotNull(tour.TryFind(WelcomeBackMenu.ClaimButtonName));
        Assert.NotNull(tour.TryFind(WelcomeBackMenu.RowNamePrefix + "iron_ingot"));

        // the raids wait in the inbox, one report each
        tour.Tap(WelcomeBackMenu.ClaimButtonName);
        tour.StepUntil(() => tour.TryFind(WelcomeBackMenu.ClaimButtonName) == null, maxFrames: 600, what: "the welcome-back screen closing");
        FriendsScreensPlaythroughTests.OpenMail(tour);
        tour.Step(40);
        Assert.True(tour.Screenshot(Path.Combine(folder, "mail_raid_reports.png"), out error), error);
        var raids = tour.Game<AwayGameUseCases>()!.CurrentModel!.Result.AttacksSimulationResult.Attacks;
        Assert.NotEmpty(raids);
        var reports = ((MailMenu)tour.Game<DuskwoldUISystem>()!.TopmostMenu!).Mails.OfType<MailAttackReportWidget>().ToList();
        Assert.Equal(raids.Count, reports.Count);
    }
}
