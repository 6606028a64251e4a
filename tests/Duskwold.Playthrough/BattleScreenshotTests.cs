using Duskwold.UI.Screens.BattleTest.Views;
using Duskwold.UI.Screens.DevOverlay.Views;

namespace Duskwold.Playthrough;

/// <summary>The battle test mid-fight over its battlefield, kept in the folder DUSKWOLD_SCREENSHOTS names ("battle" in it).</summary>
[Collection(WindowCollection.Name)]
public sealed class BattleScreenshotTests
{
    [ScreenshotFact(NeedsDevOverlay = true)]
    public void A_fight_shows_its_stacks_health_bars_projectiles_and_numbers()
    {
        var folder = ScreenshotFolder.Of("battle");
        Directory.CreateDirectory(folder);
        using var tour = new CityTour(window: true);
        DevOverlayPlaythroughTests.OpenOverlay(tour);
        tour.Tap(GameEditor.BarButtonPrefix + BattleGameEditorMenu.MenuName);
        tour.Tap("PlaceButton");
        tour.Step(5);
        Assert.True(tour.Screenshot(Path.Combine(folder, "battle_placed.png"), out var placed), placed);
        tour.Tap("StartX1Button");
        tour.PressKey(GameEditor.ToggleKey);
        // nine seconds of the fight, shot half a second apart to catch the numbers of some hits (they show for half a second)
        for (var i = 0; i < 18; i++)
        {
            tour.Wait(0.5);
            Assert.True(tour.Screenshot(Path.Combine(folder, $"battle_fight_{i}.png"), out var error), error);
        }
    }
}
