/*
 * Checks the mine's saved text by round trips. Opened starts a MineWorld on a given text, or on
 * none for a first visit; a test then plays or edits the JSON and reopens the result to see what
 * was read back. Store.Text is the stored copy the tests compare. A first visit writes it at once,
 * and later play reaches it when the mine is closed or the document is saved.
 */
using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.Mine.Persistence;
using Duskwold.Modules.Mine.Services;
using Duskwold.Server.Save;
using Duskwold.Tests.Framework;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Modules.Mine;

/// <summary>The mine's "dig" text: what it holds, how it comes back, and what it refuses.</summary>
public sealed class MineSaveTests
{
    /// <summary>
    /// Tests address the top row by column: 0 holds gems, 1 the bomb, 2 the wall, 3 and 5 dirt, and
    /// 4 a rock of hardness 2. Reordering these tokens breaks them.
    /// </summary>
    private static readonly string[] Rows = ["D:gems X I D R D", "D D D D D D", "D D D D D D", "D D D D D D"];

    private static MineWorld Opened(string? text = null)
    {
        var world = new MineWorld().WithLevel(Rows);
        // The text has to be in place before the start, which loads it.
        world.Store.Text = text;
        world.Game.StartAndLoadGame();
        return world;
    }

    [Fact]
    public void The_first_save_holds_the_seven_by_six_board_both_blocks_and_one_record_per_cell()
    {
        var save = JObject.Parse(Opened().Store.Text!);

        // The board shows 7 × 6 = 42 cells, but the save holds more: each block has four level
        // rows and a transition row, so two blocks make 10 rows and 60 cells. The depth of 6 is
        // the index of the seventh row.
        Assert.Equal((7, 6, 42), ((int)save["board"]!["board"]!["rows"]!, (int)save["board"]!["board"]!["columns"]!, ((JArray)save["board"]!["board"]!["boardElements"]!).Count));
        Assert.Equal(6, (int)save["level"]!["deepLevel"]!);
        Assert.Equal(10, ((JArray)save["level"]!["cellIds"]!).Count);
        var cells = (JArray)save["cells"]!["cells"]!;
        Assert.Equal(60, cells.Count);
        var bomb = cells.First(c => (string?)c["Type"] == "bomb");
        Assert.Equal(MinePersistenceTypes.NormalCellTag, (string?)bomb["$type"]);
        Assert.True(string.IsNullOrEmpty((string?)bomb["Prize"]));
        var wall = cells.First(c => (string?)c["Type"] == "indestructible");
        // A wall is stored without tag or hardness, so loading has to restore its hardness from
        // the type.
        Assert.Null(wall["$type"]);
        Assert.Null(wall["Hardness"]);
        Assert.Equal("VISIBLE", (string?)wall["State"]);
        // "Duskwold" begins the code's namespaces, so its absence shows that records carry their
        // own tags and not class names.
        Assert.DoesNotContain("Duskwold", save.ToString());
    }

    [Fact]
    public void Closing_and_reopening_gives_back_the_same_board_depth_and_cells_and_opening_writes_nothing()
    {
        var world = Opened();
        world.Use(eToolType.PICKAXE, 0, 4);
        world.Use(eToolType.DRILL, 0, 5);
        // By now the board has scrolled one row, from depth 6 to 7, so the round trip covers a
        // moved board and not only a fresh one.
        var picture = world.Picture();
        var ids = world.Board.Model.BoardElements.Select(e => e.Id).ToList();
        world.Game.SaveAndCloseGame();
        var closed = world.Store.Text;

        world.Game.StartAndLoadGame();

        // Opening an existing save leaves the text alone, unlike a first visit, which writes one.
        Assert.Equal(closed, world.Store.Text);
        Assert.Equal(picture, world.Picture());
        Assert.Equal(ids, world.Board.Model.BoardElements.Select(e => e.Id));
        Assert.Equal(7, world.Levels.DeepLevel);
    }

    [Fact]
    public void A_paused_or_closed_mine_never_writes_and_a_second_initialize_or_dispose_changes_nothing()
    {
        var world = Opened();
        var game = world.Get<DigGameSystem>();
        var ids = world.Board.Model.BoardElements.Select(e => e.Id).ToList();
        var stored = world.Store.Text;

        // The game is already initialized, so this call must keep the present cells; the ids taken
        // above are looked up afterwards to prove it.
        game.Initialize();
        world.Use(eToolType.PICKAXE, 0, 4);
        game.Pause();
        game.Save();

        Assert.All(ids, id => Assert.NotNull(world.Cells.Find(id)));
        Assert.Equal(stored, world.Store.Text);
        // A pause only holds writing back: once the game is started again, closing stores the blow
        // struck before the pause.
        game.StartGame();
        world.Game.SaveAndCloseGame();
        var closed = world.Store.Text;
        Assert.NotEqual(stored, closed);

        game.Dispose();
        game.Save();

        Assert.False(game.IsInitialized);
        Assert.Equal(closed, world.Store.Text);
    }

    [Fact]
    public void A_scroll_leaves_the_dropped_rows_cells_out_of_the_next_save()
    {
        var world = Opened();
        // ToList fixes the ids now; a lazy query would read Rows after the scroll, when the top
        // row is a different one.
        var dropped = world.Levels.Rows[0].Select(c => c!.Id).ToList();

        world.Use(eToolType.DRILL, 0, 3);
        world.Game.SaveAndCloseGame();

        // The quotes keep an id such as cell1 from matching inside cell10.
        Assert.All(dropped, id => Assert.DoesNotContain("\"" + id + "\"", world.Store.Text));
    }

    [Fact]
    public void Loaded_cells_keep_their_kind_hardness_and_state_and_an_indestructible_one_comes_back_whole()
    {
        var world = Opened();
        var save = JObject.Parse(world.Store.Text!);
        var cells = (JArray)save["cells"]!["cells"]!;
        var wall = cells.First(c => (string?)c["Type"] == "indestructible");
        wall["State"] = "invisible";
        var rock = (JObject)cells.First(c => (int?)c["MaxHardness"] == 2);
        // The value 1 differs from the maximum of 2, so a loader that refilled the cell from its
        // maximum would be caught.
        rock["Hardness"] = 1;

        var loaded = Opened(save.ToString(Newtonsoft.Json.Formatting.None));

        var back = loaded.Cells.Find((string)wall["Id"]!)!;
        Assert.Equal((CellsConstants.INDESTRUCTIBLE_TYPE, CellsConstants.INDESTRUCTIBLE_HARDNESS, false), (back.Type, back.CurrentHardness, back.IsVisible));
        Assert.Equal(1, loaded.Cells.Find((string)rock["Id"]!)!.CurrentHardness);
        Assert.Equal(CellsConstants.BOMB_TYPE, loaded.CellAt(0, 1).Type);
    }

    [Theory]
    [InlineData("sideways", true)]
    [InlineData("Invisible", false)]
    public void A_loaded_bomb_reads_its_state_in_any_case_an_unknown_one_as_visible_and_still_goes_off_once_dug(string state, bool visible)
    {
        var world = Opened();
        var save = JObject.Parse(world.Store.Text!);
        var bomb = ((JArray)save["cells"]!["cells"]!).First(c => (string?)c["Type"] == "bomb");
        bomb["State"] = state;

        var loaded = Opened(save.ToString(Newtonsoft.Json.Formatting.None));
        var back = loaded.CellAt(0, 1);
        Assert.Equal((CellsConstants.BOMB_TYPE, 1, visible), (back.Type, back.CurrentHardness, back.IsVisible));

        // The "Invisible" bomb has to be revealed before it can be dug; for the one already
        // visible this changes nothing that matters here, so the result is ignored.
        loaded.Cells.Reveal(back.Id);
        Assert.True(loaded.Use(eToolType.PICKAXE, 0, 1));
        Assert.Equal([(0, 1)], loaded.Blasts);
    }

    [Fact]
    public void A_record_whose_type_tag_is_not_the_mines_is_refused_with_a_line_and_dropped_alone()
    {
        var world = Opened();
        var save = JObject.Parse(world.Store.Text!);
        var cells = (JArray)save["cells"]!["cells"]!;
        var tampered = cells.First(c => (string?)c["Type"] == "normal");
        // The tag names a type that exists, so the record is refused for not being one of the
        // mine's and not because the type is missing.
        tampered["$type"] = "System.IO.FileInfo, System.IO.FileSystem";
        using var log = new LogCapture();

        var loaded = Opened(save.ToString(Newtonsoft.Json.Formatting.None));

        Assert.Contains(log.Errors, e => e.Contains("System.IO.FileInfo", StringComparison.Ordinal));
        Assert.Null(loaded.Cells.Find((string)tampered["Id"]!));
        // One of the 42 board elements goes together with its cell, so the board keeps no id
        // without a cell behind it.
        Assert.Equal(41, loaded.Board.Model.BoardElements.Count());
        Assert.All(cells.Where(c => c != tampered), c => Assert.NotNull(loaded.Cells.Find((string)c["Id"]!)));
    }

    [Fact]
    public void A_text_that_is_no_mine_starts_a_first_visit_with_a_line()
    {
        using var log = new LogCapture();
        // This is valid JSON of the wrong shape, an array where the save is an object.
        var world = Opened("[1,2,3]");

        Assert.Equal(6, world.Levels.DeepLevel);
        Assert.Contains(log.Errors, e => e.StartsWith("#Mine# the saved mine could not be read", StringComparison.Ordinal));
    }

    [Fact]
    public void While_the_mine_is_open_every_save_of_the_document_writes_the_board_being_played()
    {
        var world = Opened();
        var section = (DigSaveSection)world.Get<Duskwold.Engine.Injection.DiContainer>().ResolveAll<ISaveSection>().Single(s => s.Key == "dig");
        var first = world.Store.Text;

        world.Use(eToolType.PICKAXE, 0, 3);
        // Save is handed the old text yet returns the current board, and it updates the store with
        // the same text.
        var written = section.Save(first);

        Assert.NotEqual(first, written);
        Assert.Equal(written, world.Store.Text);
        var reopened = Opened(written);
        // The pickaxe did not scroll the board, so the dug dirt is still at row 0, column 3, with
        // its hardness down from 1 to 0.
        Assert.Equal(0, reopened.CellAt(0, 3).CurrentHardness);

        // closed, the mine's last text stays what the document writes, whatever the document held
        world.Game.SaveAndCloseGame();
        Assert.Equal(world.Store.Text, section.Save("an older text"));
    }

    [Fact]
    public void Erasing_leaves_an_empty_save_and_the_next_opening_is_a_first_visit()
    {
        var world = Opened();
        world.Use(eToolType.DRILL, 0, 3);

        world.Get<Duskwold.Modules.Mine.UseCases.ExternalGameDigUseCases>().EraseSaveAndCloseGame();
        world.Game.StartAndLoadGame();

        Assert.Equal(6, world.Levels.DeepLevel);
        // Picture prints "." for a hidden cell. A first visit has its top row open and the six
        // rows below hidden; traces of the earlier drilling would show there as digits.
        Assert.DoesNotContain('.', world.Picture()[0]);
        Assert.All(world.Picture().Skip(1), row => Assert.Equal("......", row));
    }
}
