using Duskwold.UI.Screens.WelcomeBack.Views;

namespace Duskwold.Playthrough;

/// <summary>The welcome-back screen in the window after twelve hours away from the islands, raided, with the ingots
/// the smithy made meanwhile, kept in the folder DUSKWOLD_SCREENSHOTS names ("screens" in it).</summary>
[Collection(WindowCollection.Name)]
public sealed class WelcomeBackScreenshotTests
{
    [ScreenshotFact]
    public void The_welcome_back_screen_is_drawn_over_the_islands()
    {
        var folder = ScreenshotFolder.Of("screens");
        Directory.CreateDirectory(folder);
        using var tour = new CityTour(window: true);
        WelcomeBackPlaythroughTests.ComeBackToTheIslands(tour, WelcomeBackPlaythroughTests.QueueTwoIngots, hours: 12);
        // the bars run and the raiders' panel opens before the picture
        tour.Step(5 * 60);
        Assert.True(tour.Screenshot(Path.Combine(folder, "welcome_back.png"), out var error), error);
        Assert.NotNull(tour.TryFind(WelcomeBackMenu.ClaimButtonName));
        Assert.NotNull(tour.TryFind(WelcomeBackMenu.RowNamePrefix + "iron_ingot"));
    }
}
