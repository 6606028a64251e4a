using Duskwold.UI.Screens.Videos.Views;
using Duskwold.UI.Screens.WelcomeBack.Views;

namespace Duskwold.Playthrough;

/// <summary>The desktop's placeholder ad in the window, a few seconds into it, kept in the folder DUSKWOLD_SCREENSHOTS names.</summary>
[Collection(WindowCollection.Name)]
public sealed class VideosScreenshotTests
{
    [ScreenshotFact]
    public void The_placeholder_ad_plays_over_the_welcome_back_screen()
    {
        var folder = ScreenshotFolder.Of("screens");
        Directory.CreateDirectory(folder);
        using var tour = new CityTour(window: true);
        WelcomeBackPlaythroughTests.ComeBackToTheIslands(tour);
        tour.Tap(WelcomeBackMenu.DoubleButtonName);
        tour.Step(300);
        Assert.True(tour.Screenshot(Path.Combine(folder, "placeholder_ad.png"), out var error), error);
        Assert.NotNull(tour.TryFind(PlaceholderAdPlayer.CloseButtonName));
    }
}
