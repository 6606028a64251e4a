/*
 * Checks how blocks are built from level text and which prizes and amounts their cells can carry.
 * The draw tests hand GetRandomProperty a fixed draw, so they involve no chance. The block tests
 * put text into MineWorld.Files under LevelService.PathOf and inspect the rows GenerateNewBlock
 * returns, while the settings tests query ILevelCreatorSettings over hand-made tables.
 */
using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.Mine.Services;
using Duskwold.Server.Configuration;
using Duskwold.Tests.Framework;

namespace Duskwold.Tests.Modules.Mine;

/// <summary>The shaft's blocks: level files, the prize draw under its caps and limits, and the reward table by range.</summary>
public sealed class MineLevelsTests
{
    [Theory]
    [InlineData(0, "purple_scale")]
    [InlineData(1, "jewel")]
    [InlineData(50, "jewel")]
    [InlineData(51, "gems")]
    [InlineData(99, "gems")]
    public void The_draw_walks_the_weights_in_order_and_a_draw_of_zero_takes_the_first_prize_even_at_weight_zero(int draw, string prize)
    {
        // The running totals are 0, 50 and 100, and the first prize whose total is not below the
        // draw wins: 50 still gives jewel, 51 gives gems.
        var cell = new OrchelMineCellModel { properties = [new("purple_scale", 0), new("jewel", 50), new("gems", 50)] };
        Assert.Equal(prize, cell.GetRandomProperty(draw, _ => false));
    }

    [Fact]
    public void An_excluded_prize_keeps_its_weight_and_the_draw_falls_through_to_the_next_or_to_none()
    {
        // The running totals are 50, 80 and 90. Draw 40 lands on jewel, skips both excluded prizes
        // and stops at key; with the excluded weights taken out, the total would be 10 and 40
        // would find nothing. Draw 95 lies past 90, so it yields the empty prize.
        var cell = new OrchelMineCellModel { properties = [new("jewel", 50), new("gems", 30), new("key", 10)] };
        Assert.Equal("key", cell.GetRandomProperty(40, id => id is "jewel" or "gems"));
        Assert.Equal("gems", cell.GetRandomProperty(10, id => id == "jewel"));
        Assert.Equal("", cell.GetRandomProperty(95, _ => false));
    }

    [Fact]
    public void A_block_is_its_files_rows_column_by_column_then_a_hidden_transition_row()
    {
        var world = new MineWorld();
        // Level writes this grid as six columns of three cells, so the block has to be turned back
        // into rows; the mixed first row would expose a swap of the two.
        world.Files[LevelService.PathOf(0, 0)] = MineWorld.Level("D R N D D D", "I X D D R D", "D D D D D N");

        var block = world.Get<LevelService>().GenerateNewBlock(0, 6);

        // Three rows come from the text and the fourth is the transition row, which has hardness 1
        // and no prizes.
        Assert.Equal(4, block.Count);
        Assert.Equal([1, 2, 0, 1, 1, 1], block[0].Select(c => c!.CurrentHardness));
        Assert.Equal([CellsConstants.INDESTRUCTIBLE_TYPE, CellsConstants.BOMB_TYPE], block[1].Take(2).Select(c => c!.Type));
        Assert.All(block.SelectMany(r => r), c => Assert.False(c!.IsVisible));
        Assert.All(block[3], c => Assert.Equal((1, ""), (c!.CurrentHardness, c.Model.CellPrize)));
    }

    [Fact]
    public void A_missing_file_is_logged_and_its_block_is_the_transition_row_alone()
    {
        using var log = new LogCapture();
        // Files is empty, so loading difficulty 2, variant 0 returns null; the call has to log
        // that and still return a row instead of throwing.
        var block = new MineWorld().Get<LevelService>().GenerateNewBlock(2, 6);

        Assert.Single(block);
        Assert.Contains("File not found on path MineLevels/2/2_0", log.Errors);
    }

    [Fact]
    public void Caps_are_asked_with_the_blocks_difficulty_and_every_placed_prize_counts_against_its_limit_at_once()
    {
        // difficulty 1 is level 1 of range 0, whose cap for gems is 2; at depth 60 (range 1) the cap would be 10
        var creator = MineWorld.Creator();
        // Creator builds a separate row for each range, so this leaves range 1 at 10. The position
        // in PrizeIds is the right column because reward_types is filled in that same order.
        creator.max_cell_reward_count_by_level[0][MineCellConstants.PrizeIds.ToList().IndexOf("gems")] = 2;
        var world = new MineWorld(creator);
        world.Files[LevelService.PathOf(1, 0)] = MineWorld.Level("D:gems D:gems D:gems D:gems D:key D:gems");
        world.ReachedLimits.Add("key");

        var row = world.Get<LevelService>().GenerateNewBlock(1, 6)[0];

        // The first two gems cells use up the cap of 2, the later gems cells stay empty, and key
        // is refused because its limit is already reached.
        Assert.Equal(["gems", "gems", "", "", "", ""], row.Select(c => c!.Model.CellPrize));
        Assert.Equal(["gems", "gems"], world.CountedPrizes);
    }

    [Fact]
    public void Chest_cells_take_the_chest_paths_next_chests_as_the_level_is_built()
    {
        var world = new MineWorld();
        world.Chests.Enqueue("common_chest");
        world.Chests.Enqueue("rare_chest");
        world.Files[LevelService.PathOf(0, 0)] = MineWorld.Level("D:chest D D:chest D D D");

        var row = world.Get<LevelService>().GenerateNewBlock(0, 6)[0];

        Assert.Equal(("common_chest", "rare_chest"), (row[0]!.Model.CellPrize, row[2]!.Model.CellPrize));
        Assert.Empty(world.Chests);
        // The counter receives the name of the chest that was drawn, not the "chest" token written
        // in the level.
        Assert.Equal(["common_chest", "rare_chest"], world.CountedPrizes);
    }

    [Fact]
    public void Depth_picks_the_range_whose_difficulties_a_new_block_draws_from()
    {
        var world = new MineWorld();
        var settings = world.Get<ILevelCreatorSettings>();
        // Each number in level_ranges is the first depth outside its range: with 10 and 50, depth
        // 9 is in range 0, depth 10 is already in range 1, and 60 stays in the last range. The
        // repeated 1 is kept, as the result is a list and not a set.
        Assert.Equal([0], settings.GetDifficultiesByLevel(9));
        Assert.Equal([1, 1, 2], settings.GetDifficultiesByLevel(10));
        Assert.Equal([1, 1, 2], settings.GetDifficultiesByLevel(60));
    }

    [Fact]
    public void A_range_without_its_own_amounts_takes_the_range_before_and_missing_records_give_zero_with_a_line()
    {
        var creator = new LevelCreatorGameStaticModel
        {
            level_ranges = [10, 50],
            difficulties_by_level = [[0], [1]],
            reward_types = ["gems", "key"],
            min_reward_by_level = [[5, 2], [0]],
            max_reward_by_level = [[5, 2], [7]],
            max_cell_reward_count_by_level = [[3, 1], [4, 1]],
        };
        var settings = new MineWorld(creator).Get<ILevelCreatorSettings>();
        using var log = new LogCapture();

        Assert.Equal(5, settings.GetRandomRewardAmountForLevel(3, "gems"));
        Assert.Equal(2, settings.GetRandomRewardAmountForLevel(20, "key")); // min [0] inherits 2, max row [7] has no key: 2
        // The 0 in range 1 counts as no minimum for gems, so 5 is taken from range 0, while the
        // maximum of 7 is range 1's own. The amount is drawn at random, hence the check by range.
        Assert.InRange(settings.GetRandomRewardAmountForLevel(20, "gems"), 5, 7);
        Assert.Equal(4, settings.GetMaxCellRewardCountForLevel(20, "gems"));
        // "drill" is not among reward_types, so neither table has a column for it: both queries
        // answer 0 and log instead of throwing.
        Assert.Equal(0, settings.GetRandomRewardAmountForLevel(3, "drill"));
        Assert.Equal(0, settings.GetMaxCellRewardCountForLevel(3, "drill"));
        Assert.Contains("could not find reward = drill for level = 3", log.Errors);
        Assert.Contains("could not find max cell reward count = drill for level = 3", log.Errors);
    }

    /// <summary>The minimum table's rows decide the row both tables read: a range past them reads their last row in
    /// the maximum table too, whatever rows the maximum table has beyond it.</summary>
    [Fact]
    public void A_range_past_the_minimum_tables_rows_reads_the_same_last_row_of_both_tables()
    {
        // Depth 20 is range 1, but the minimum table ends at row 0, so the amount runs from 4 to
        // 4; reading row 1 of the maximum table would make it 4 to 100.
        var creator = new LevelCreatorGameStaticModel
        {
            level_ranges = [10, 50],
            difficulties_by_level = [[0], [1]],
            reward_types = ["gems"],
            min_reward_by_level = [[4]],
            max_reward_by_level = [[4], [100]],
            max_cell_reward_count_by_level = [[1], [1]],
        };
        var settings = new MineWorld(creator).Get<ILevelCreatorSettings>();

        // a draw up to 100 would show within a few
        Assert.All(Enumerable.Range(0, 20).Select(_ => settings.GetRandomRewardAmountForLevel(20, "gems")), amount => Assert.Equal(4, amount));
    }

    /// <summary>
    /// The table 3, 2, 1 has indexes 0 to 2, so -5 reads the first entry and 9 the last.
    /// </summary>
    [Theory]
    [InlineData(-5, 3)]
    [InlineData(0, 3)]
    [InlineData(2, 1)]
    [InlineData(9, 1)]
    public void Variants_by_difficulty_are_clamped_to_the_tables_ends(int difficulty, int variants) =>
        Assert.Equal(variants, new MineWorld(variants: [3, 2, 1]).Get<ILevelCreatorSettings>().GetVariantCountByDifficulty(difficulty));
}
