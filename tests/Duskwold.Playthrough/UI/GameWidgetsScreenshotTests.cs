using Duskwold.UI.Framework.Game.Gallery;

namespace Duskwold.Playthrough.UI;

/// <summary>
/// The village title over the first city as it is entered, and the
/// gallery's widgets page in the running game, with the game's texts.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GameWidgetsScreenshotTests
{
    private static string Shot(string name) => ScreenshotFolder.Of(name + ".png");

    [ScreenshotFact]
    public void The_village_title_and_the_widgets_page_in_the_game_window()
    {
        using var player = new VillagePlayer(window: true);
        player.Start();
        var game = player.Game;
        game.StepUntil(() => game.TextsWithin("VillageTitle").Count > 0, what: "the village title");
        game.Wait(1.0);
        Assert.True(game.Screenshot(Shot("game-village-title"), out var error), error);

        game.StepUntil(() => game.CanTap("FooterButton_QUESTS"), what: "the first city's screen");
        game.PressKey(WidgetGalleryHotkey.OpenKey);
        game.Wait(0.5);
        game.Tap(WidgetGalleryMenu.PageButtonName);
        game.Wait(0.5);
        Assert.True(game.Screenshot(Shot("game-widgets-page"), out error), error);
        Assert.DoesNotContain(game.TextsWithin("TimeBar"), text => text.Contains("CM_", StringComparison.Ordinal));
    }
}
