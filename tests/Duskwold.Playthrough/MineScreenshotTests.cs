/*
 * Plays a new player to the mine in a window and saves numbered pictures along one dig, asserting
 * only that each was saved. The steps depend on their order, as the TNT dropped on the bomb is
 * first dug from the top row.
 */
using Duskwold.Modules.Mine.Domain;
using Duskwold.UI.Screens.Mine.Views;

namespace Duskwold.Playthrough;

/// <summary>The mine in the window at 540 × 960, kept in the folder DUSKWOLD_SCREENSHOTS names ("mine" in it).</summary>
[Collection(WindowCollection.Name)]
public sealed class MineScreenshotTests
{
    [ScreenshotFact]
    public void The_mine_board_is_drawn_with_the_tnt_area_lit_under_the_dragged_tool()
    {
        var folder = ScreenshotFolder.Of("mine");
        Directory.CreateDirectory(folder);
        using var player = new VillagePlayer(window: true);
        void Shot(string name) => Assert.True(player.Game.Screenshot(Path.Combine(folder, name), out var error), error);
        player.Start();
        var game = player.Game;
        MineTour.ReachTheMine(player);
        game.Step(30);
        Shot("00-islands-footer.png");
        MineTour.OpenTheMine(game);
        game.Step(30);
        Shot("01-board.png");

        var (_, column) = MineTour.Where(game, c => c.Model.CellPrize == MineCellConstants.TNT).First(p => p.Row == 0);
        MineTour.DragTool(game, eToolType.PICKAXE, 0, column);
        var bomb = MineTour.Where(game, c => c.Type == CellsConstants.BOMB_TYPE).First();
        // Aims one row above the bomb, so a bomb in row 3 means row 2, and keeps holding because
        // release clears the lit cells.
        game.DragAndHold(MineTour.ToolButton(game, eToolType.TNT), MineTour.Cell(game, bomb.Row - 1, bomb.Column), frames: 12);
        game.Step(10);
        Shot("02-tnt-area.png");
        game.Release();
        // A fixed 24 frames, since settling here would wait until the blow had finished playing.
        game.Step(24);
        Shot("03-blast.png");
        MineTour.SettleTheBoard(game);
        game.Step(60);
        Shot("04-after-the-blast.png");

        game.Tap(MineMenuBuilder.ToolButtonName(eToolType.TNT));
        game.Step(10);
        Shot("05-not-enough-tools.png");
    }
}
