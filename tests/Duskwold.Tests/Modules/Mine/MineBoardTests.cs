using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Tests.Modules.Mine;

/// <summary>The board, its cells and the tools over hand-written levels (MineWorld's tokens).</summary>
public sealed class MineBoardTests
{
    // Four rows of dirt with a prize in the top left; each block adds a transition row, so the shaft holds ten rows.
    private static MineWorld Opened(params string[] rows)
    {
        var world = new MineWorld().WithLevel(rows.Length > 0 ? rows : ["D:gems D D D D D", "D D D D D D", "D D D D D D", "D D D D D D"]);
        world.Game.StartAndLoadGame();
        return world;
    }

    [Fact]
    public void The_first_opening_builds_two_blocks_reveals_the_top_row_and_saves_before_anything_is_dug()
    {
        var world = Opened();

        Assert.Equal(6, world.Levels.DeepLevel);
        Assert.Equal(10, world.Levels.Rows.Count);
        Assert.Equal(["111111", "......", "......", "......", "......", "......", "......"], world.Picture());
        Assert.Equal(42, world.Board.Model.BoardElements.Count());
        Assert.NotNull(world.Store.Text);
        Assert.Empty(world.Prizes);
    }

    [Fact]
    public void Opening_ground_reveals_in_a_chain_and_each_cleared_cell_counts_in_both_scopes()
    {
        var world = Opened("D N D D D D", "D N N N D D", "D D D N D D", "D D D D D D");

        // revealing the top row digs out its open ground, which opens the open ground next to it, and so on down
        Assert.Equal(["101111", "10001.", ".1101.", "...1..", "......", "......", "......"], world.Picture());
        Assert.Equal(5, world.Statistics.Count(s => s == "MINE_CLEAR_CELLS_COUNT +1 City"));

        Assert.True(world.Use(eToolType.PICKAXE, 0, 0));

        Assert.Equal("001111", world.Picture()[0]);
        Assert.Equal(6, world.Statistics.Count(s => s == "MINE_CLEAR_CELLS_COUNT +1 City"));
        Assert.Equal(6, world.Statistics.Count(s => s == "MINE_CLEAR_CELLS_COUNT +1 Global"));
        Assert.Contains("mine_picks_spent +1 City", world.Statistics);
        Assert.Equal(9, world.Tools[eToolType.PICKAXE]);
    }

    /// <summary>Only a hidden cell on the board is unlocked: a visible one, an empty position and a place outside the
    /// board answer no; and a cell without a prize, dug out, tells the mine screen nothing.</summary>
    [Fact]
    public void Only_a_hidden_cell_on_the_board_unlocks_and_a_prizeless_cell_tells_the_screen_nothing()
    {
        var world = Opened("D D D D D D", "D D D D D D", "D D D D D D", "D D D D D D");
        var board = world.Board;

        Assert.False(board.UnlockCoordinate(0, 0));
        Assert.False(board.UnlockCoordinate(-1, 0));
        Assert.False(board.UnlockCoordinate(0, board.Model.Columns));
        Assert.False(board.UnlockCoordinate(board.Model.Rows, 0));
        Assert.True(board.UnlockCoordinate(3, 3));
        Assert.False(board.UnlockCoordinate(3, 3));
        Assert.Null(board.GetBoardElementInCoordinate(board.Model.Rows, 0));

        Assert.True(world.Use(eToolType.PICKAXE, 0, 0));
        Assert.Equal(["MINE_CLEAR_CELLS_COUNT +1 City", "MINE_CLEAR_CELLS_COUNT +1 Global"],
            world.Statistics.Where(s => s.StartsWith("MINE_CLEAR_CELLS_COUNT", StringComparison.Ordinal)));
        Assert.Empty(world.Prizes);
    }

    [Fact]
    public void A_prize_goes_to_the_mine_screen_when_its_cell_is_dug_out_and_not_before()
    {
        var world = Opened("R:gems D D D D D", "D D D D D D", "D D D D D D", "D D D D D D");
        var rock = world.CellAt(0, 0);

        world.Use(eToolType.PICKAXE, 0, 0);
        Assert.Empty(world.Prizes);
        Assert.Equal(1, rock.CurrentHardness);
        world.Use(eToolType.PICKAXE, 0, 0);

        Assert.Equal([(rock.Id, "gems")], world.Prizes);
    }

    [Fact]
    public void Digging_out_a_bottom_row_cell_drops_the_top_row_and_reveals_around_the_cell_a_row_higher()
    {
        // an open column from the top: the drill's whole column reaches the bottom row
        var world = Opened();
        var top = world.CellAt(0, 3);
        var bottom = world.CellAt(6, 3);
        var below = world.Levels.Rows[7][3]!;

        world.Use(eToolType.DRILL, 0, 3);

        Assert.Equal(7, world.Levels.DeepLevel);
        Assert.Null(world.Board.GetPositionOfElement(top.Id));
        Assert.Equal((5, 3), world.Board.GetPositionOfElement(bottom.Id));
        Assert.True(below.IsVisible);
        Assert.Equal((6, 3), world.Board.GetPositionOfElement(below.Id));
        Assert.Contains("MINE_ADVANCE_LEVELS +1 Global", world.Statistics);
        Assert.Contains("REACH_MINE_LEVEL =7 Global", world.Statistics);
    }

    [Fact]
    public void A_new_block_joins_only_when_seven_rows_or_fewer_remain()
    {
        var world = Opened();
        world.Levels.RemoveOldLine();
        world.Levels.RemoveOldLine();
        Assert.Equal(8, world.Levels.Rows.Count);

        world.Levels.RemoveOldLine();

        Assert.Equal(7 + 5, world.Levels.Rows.Count);
        Assert.Equal(9, world.Levels.DeepLevel);
    }

    public static TheoryData<eToolType, int, int, (int, int)[]> Areas => new()
    {
        { eToolType.TNT, 0, 0, [(0, 0), (1, 0), (0, 1), (2, 0), (1, 1), (0, 2)] },
        { eToolType.DRILL, 2, 0, [(0, 0), (1, 0), (2, 0), (3, 0), (4, 0), (5, 0), (6, 0), (6, 1)] },
        { eToolType.DRILL, 0, 5, [(0, 5), (1, 5), (2, 5), (3, 5), (4, 5), (5, 5), (6, 5), (6, 4)] },
        { eToolType.PICKAXE, 3, 3, [(3, 3)] },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void Each_tool_reaches_its_area_inside_the_board(eToolType tool, int row, int column, (int, int)[] area)
    {
        var world = Opened();
        Assert.Equal(area, world.ToolsUseCases.GetToolEffectArea(tool, row, column));
    }

    [Fact]
    public void The_tnt_in_the_open_reaches_the_thirteen_cell_diamond()
    {
        var world = Opened();
        var area = world.ToolsUseCases.GetToolEffectArea(eToolType.TNT, 3, 2);
        Assert.Equal(13, area.Count);
        Assert.All(area, p => Assert.True(Math.Abs(p.Row - 3) + Math.Abs(p.Column - 2) <= 2));
    }

    [Fact]
    public void A_tnt_whose_area_crosses_a_scroll_still_hits_the_cells_it_was_aimed_at()
    {
        var world = Opened();
        var aimed = world.ToolsUseCases.GetToolEffectArea(eToolType.TNT, 6, 2).Select(p => world.CellAt(p.Row, p.Column)).ToList();
        var untouched = world.CellAt(3, 2);

        world.Use(eToolType.TNT, 6, 2);

        Assert.Equal(7, world.Levels.DeepLevel);
        Assert.All(aimed, cell => Assert.Equal(0, cell.CurrentHardness));
        Assert.Equal(1, untouched.CurrentHardness);
    }

    [Fact]
    public void Bombs_chain_each_once_after_the_board_has_handled_them()
    {
        // two bombs two steps apart in row 3, a third two steps further: the tnt sets off the first, which sets off the rest
        var world = Opened("D D D D D D", "D D D D D D", "X D X D X D", "D D D D D D");
        var bombs = new[] { world.CellAt(2, 0), world.CellAt(2, 2), world.CellAt(2, 4) };

        world.Use(eToolType.TNT, 0, 0);

        Assert.Equal([(2, 0), (2, 2), (2, 4)], world.Blasts.Order());
        Assert.All(bombs, bomb => Assert.Equal(0, bomb.CurrentHardness));
        Assert.Equal(0, world.CellAt(3, 5).CurrentHardness);
        Assert.Equal(9, world.Tools[eToolType.TNT]);
        Assert.DoesNotContain(world.Statistics, s => s.StartsWith("mine_", StringComparison.Ordinal) && !s.StartsWith("mine_tnt", StringComparison.Ordinal));
    }

    [Fact]
    public void An_indestructible_wall_resists_the_pickaxe_breaks_under_the_drill_and_counts_once()
    {
        var world = Opened("I D D D D D", "D D D D D D", "D D D D D D", "D D D D D D");
        var wall = world.CellAt(0, 0);

        Assert.False(world.ToolsUseCases.CanUseTool(eToolType.PICKAXE, 0, 0));
        Assert.False(world.Use(eToolType.PICKAXE, 0, 0));
        Assert.Equal(CellsConstants.INDESTRUCTIBLE_HARDNESS, wall.CurrentHardness);

        world.Use(eToolType.TNT, 0, 1);
        var cleared = world.Count("MINE_CLEAR_CELLS_COUNT");
        world.Use(eToolType.TNT, 1, 0);

        Assert.Equal(0, wall.CurrentHardness);
        Assert.False(wall.CanBeDigged());
        // the second blast's diamond holds the broken wall and two cells the first blast left: only those two count
        Assert.Equal(cleared + 2 * 2, world.Count("MINE_CLEAR_CELLS_COUNT"));
    }

    [Fact]
    public void A_tool_with_none_left_or_nothing_to_damage_is_refused_and_nothing_is_spent()
    {
        var world = Opened();
        world.Tools[eToolType.DRILL] = 0;

        Assert.False(world.ToolsUseCases.WillCauseDamage(eToolType.DRILL, 0, 0));
        Assert.False(world.ToolsUseCases.CanUseTool(eToolType.PICKAXE, 1, 0)); // hidden
        Assert.True(world.Use(eToolType.PICKAXE, 0, 0));
        Assert.False(world.ToolsUseCases.CanUseTool(eToolType.PICKAXE, 0, 0)); // dug out
        Assert.False(world.ToolsUseCases.WillCauseDamage(eToolType.PICKAXE, 0, 0));
        Assert.Equal(9, world.Tools[eToolType.PICKAXE]);
        Assert.False(world.ToolsUseCases.ConsumeTool(eToolType.DRILL));
    }

    /// <summary>A TNT whose every cell within two steps is open ground would damage nothing: it is not set off, and none is spent.</summary>
    [Fact]
    public void A_tnt_with_only_open_ground_in_reach_is_refused_and_not_spent()
    {
        var world = Opened("N N N D D D", "N N D D D D", "N D D D D D", "D D D D D D");

        Assert.True(world.ToolsUseCases.CanUseTool(eToolType.TNT, 0, 0));
        Assert.False(world.ToolsUseCases.WillCauseDamage(eToolType.TNT, 0, 0));
        Assert.False(world.Use(eToolType.TNT, 0, 0));
        Assert.Equal(10, world.Tools[eToolType.TNT]);
        Assert.DoesNotContain(world.Statistics, s => s.StartsWith("mine_tnt", StringComparison.Ordinal));
        // one step further along the top row the diamond reaches dirt
        Assert.True(world.ToolsUseCases.WillCauseDamage(eToolType.TNT, 0, 1));
    }

    [Fact]
    public void The_drill_plays_on_its_columns_bottom_cell_whatever_cell_it_was_aimed_at()
    {
        var world = Opened();
        Assert.Equal((6, 4), world.ToolsUseCases.GetAnimationCellCoords(eToolType.DRILL, 1, 4));
        Assert.Equal((1, 4), world.ToolsUseCases.GetAnimationCellCoords(eToolType.TNT, 1, 4));
        Assert.Equal((2, 2), world.ToolsUseCases.GetAnimationCellCoords(eToolType.PICKAXE, 2, 2));
    }

    [Theory]
    [InlineData("pickaxe", eToolType.PICKAXE)]
    [InlineData("DRILL", eToolType.DRILL)]
    [InlineData("Tnt", eToolType.TNT)]
    [InlineData("EXPLOSIVE_BOX", eToolType.EXPLOSIVE_BOX)]
    [InlineData("1", eToolType.PICKAXE)]
    [InlineData("", eToolType.PICKAXE)]
    [InlineData(null, eToolType.PICKAXE)]
    public void Tool_ids_read_in_any_case_and_anything_else_is_the_pickaxe(string? id, eToolType tool) =>
        Assert.Equal(tool, ResourceUtils.ToToolType(id));

    /// <summary>Only the top row is revealed, but for open ground, which reveals around itself.</summary>
    [Theory]
    [InlineData("R R D D:gems D D", "D D D D D D", 0, 3)] // one blow and a prize beats earlier plain dirt
    [InlineData("R R D D D D", "D D D D D D", 0, 2)] // otherwise the softest, the first of equals
    [InlineData("R:gems R R D R R", "D D D D D D", 0, 3)] // a prize under two blows is no better than a rock
    [InlineData("R R R R R R", "D:gems D D D D D", 0, 0)] // a hidden cell is not counted
    [InlineData("N D D D D D", "D:gems D D D D D", 1, 0)] // the open ground revealed the gems below; they win over the top row
    public void The_best_cell_to_dig_is_the_first_one_blow_prize_else_the_softest(string top, string second, int row, int column)
    {
        var world = Opened(top, second, "D D D D D D", "D D D D D D");

        Assert.Equal((row, column), world.Game.GetBestCellToDig());
    }

    [Fact]
    public void There_is_no_cell_to_dig_before_the_mine_has_a_board() =>
        Assert.Null(new MineWorld().Game.GetBestCellToDig());
}
