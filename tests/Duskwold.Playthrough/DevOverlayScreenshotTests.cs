using Duskwold.UI.Screens.DevOverlay.Menus;
using Duskwold.UI.Screens.DevOverlay.Views;

namespace Duskwold.Playthrough;

/// <summary>The developer overlay with its "Player" menu open over the first city, kept in the folder
/// DUSKWOLD_SCREENSHOTS names ("screens" in it).</summary>
[Collection(WindowCollection.Name)]
public sealed class DevOverlayScreenshotTests
{
    [ScreenshotFact]
    public void The_developer_overlay_is_drawn_over_the_city()
    {
        var folder = Path.Combine(Environment.GetEnvironmentVariable("DUSKWOLD_SCREENSHOTS")!, "screens");
        Directory.CreateDirectory(folder);
        using var tour = new CityTour(window: true);
        DevOverlayPlaythroughTests.OpenOverlay(tour);
        tour.Tap(GameEditor.BarButtonPrefix + PlayerInfoGameEditorMenu.MenuName);
        tour.Step(5);
        Assert.True(tour.Screenshot(Path.Combine(folder, "dev_overlay.png"), out var error), error);
        Assert.NotNull(tour.TryFind("RegisterButton"));
    }
}
