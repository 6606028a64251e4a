namespace Duskwold.Playthrough;

/// <summary>The mine in the window at 540 × 960, kept in the folder DUSKWOLD_SCREENSHOTS names ("mine" in it).</summary>
[Collection(WindowCollection.Name)]
public sealed class MineScreenshotTests
{
    [ScreenshotFact]
    public void The_mine_board_is_drawn_with_the_tnt_area_lit_under_the_dragged_tool()
    {
        var folder = Path.Combine(Environment.GetEnvironmentVariable("DUSKWOLD_SCREENSHOTS")!, "mine");
        Directory.CreateDirectory(folder);
        using var player = new VillagePlayer(window: true);
        player.Start();
        var game = player.Game;
        MineTour.ReachTheMine(player);
        MineTour.OpenTheMine(game);
        game.Step(30);
        Assert.True(game.Screenshot(Path.Combine(folder, "01-board.png"), out var error), error);
    }
}
