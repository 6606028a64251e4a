/*
 * Drives the mine screen as a player would, with taps, drags, the back key and passing time, and
 * then checks the widgets, the dig world behind them, the save, the shop visits and the granted
 * prizes. Tests share one fixture field, or build their own where they need a special board. A
 * tool is used in two steps: DragAndHold keeps the finger down, and Release drops the tool. The
 * tool is spent at the drop, but the dig, the prize and the slide of the rows come later, so tests
 * call Seconds before they look at the result.
 */
using Duskwold.Engine.Scenes;
using System.Numerics;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.TestSupport;
using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.Tests.Save;
using Duskwold.UI.Screens.Mine.Services;
using Duskwold.UI.Screens.Mine.Views;
using Duskwold.UI.Shell.Hud;

namespace Duskwold.Tests.UI.Screens.Mine;

/// <summary>The "MINE" menu alone: the board drawn from the dig game, tools dragged and dropped, the blow's hit, the slide of the shaft and the popup.</summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class MineMenuTests : IDisposable
{
    /// <summary>
    /// One string per row and one mark per column: D is dirt and R is stone, so the stone lies at
    /// row 1, column 0. The strings give four rows, while the opened board has seven. xUnit builds
    /// a new instance for each test and each InlineData row, so tools spent or cells dug in one
    /// test do not reach the next.
    /// </summary>
    private readonly MineScreenFixture _screen = new("D D D D D D", "R D D D D D", "D D D D D D", "D D D D D D");

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void Opening_draws_the_seven_rows_with_the_depth_the_top_row_revealed_and_the_pickaxe_selected()
    {
        var menu = _screen.Open();

        Assert.Equal(7, menu.GridWidget.Widgets.Count);
        Assert.All(Enumerable.Range(0, 7), row => Assert.All(Enumerable.Range(0, 6), column => Assert.True(_screen.Shows(MineCellWidget.NameOf(row, column)))));
        // The number equals the index of the bottom row, 6 on a board of seven, and grows by one
        // for each row that leaves: the slide tests below read 7 and 8.
        Assert.Equal("Depth 6 m", _screen.TextOf("Text"));
        Assert.True(_screen.Cell(0, 0).Model!.Visible);
        Assert.False(_screen.Cell(1, 0).Model!.Visible);
        // A hidden cell is still a complete widget wearing a lock, not an empty place, so a reveal
        // only has to change what it shows.
        Assert.True(_screen.Cell(1, 0).IsInitialized && _screen.Cell(1, 0).LockedIcon!.SceneObject.ActiveSelf);
        Assert.True(_screen.Tool("PICKAXE").IsSelected);
        Assert.Equal("10", _screen.Tool("PICKAXE").AmountLabel!.Value);
        // the header shows the scales and the player's own jewel, which the board's jewels turn into
        Assert.Equal(["purple_scale", "ruby"], menu.PreShow_GetRelevantCurrencies.Select(c => c.CurrencyType));
        // a village that makes no pickaxes shows nothing of their making
        Assert.False(menu.PickaxeWidget!.SceneObject.ActiveSelf);
        Assert.Empty(_screen.Errors);
    }

    /// <summary>While it still makes them: the next batch ("+3") and the time to it in at most two units; once full,
    /// also beyond the most (pickaxes won), no batch and that all are made.</summary>
    [Theory]
    [InlineData(4, 10, 250.2f, "4/10", "+3", "Next in 4m 11s")]
    [InlineData(9, 10, 90_061f, "9/10", "+3", "Next in 1d 1h")]
    [InlineData(10, 10, 30f, "10/10", null, "All made")]
    [InlineData(12, 10, 30f, "12/10", null, "All made")]
    public void The_pickaxes_the_village_makes_show_those_held_against_the_most_and_the_time_to_the_next(double held, int max, float remaining, string amount, string? generation, string time)
    {
        // The recorder answers by the compiled name of the getter, "get_" and the property's name,
        // as a plain string. Renaming a property of the interface therefore needs its key changed
        // here too, without the compiler pointing it out.
        var generator = Recorder.Create<IResourceGeneratorController>([]);
        Recorder.Of(generator).Answers["get_MaxAmount"] = _ => max;
        Recorder.Of(generator).Answers["get_RemainingTimeUnscaled"] = _ => remaining;
        Recorder.Of(generator).Answers["get_ProducedAmount"] = _ => 3;
        // The generator and the held count are set before Open, because the pill is checked as the
        // opening draws it. Without a generator the pill stays hidden, as the opening test shows.
        _screen.PickaxeGenerator = generator;
        _screen.World.Tools[eToolType.PICKAXE] = held;

        var menu = _screen.Open();

        var widget = menu.PickaxeWidget!;
        Assert.True(widget.SceneObject.ActiveSelf);
        // A label that is switched off counts as null whatever text it still holds, which is how
        // the rows without a next batch are matched.
        var shownGeneration = widget.GenerationLabel!.SceneObject.ActiveSelf ? widget.GenerationLabel.Value : null;
        // 250.2 s is rounded up to 251 s, which is 4 x 60 + 11, so "4m 11s". 90,061 s is 1d 1h 1m
        // 1s, cut to its two largest units. With 10 or 12 held of 10, the remaining 30 s are not
        // shown.
        Assert.Equal((amount, generation, time), (widget.AmountLabel!.Value, shownGeneration, widget.TimeLabel!.Value));
        // the three texts each fit their own box on the pill
        Assert.Empty(LabelFit.Misfits([.. _screen.Screen.VisibleTree.Where(e => VisibleElementSearch.HasAncestor(e.Object, "PickaxeGenerator"))]).Select(m => $"\"{m.Label.Text}\" {m.Fault}"));
    }

    [Fact]
    public void A_dropped_tool_is_spent_at_once_applied_at_its_blow_and_a_second_drop_meanwhile_is_ignored()
    {
        _screen.Open();
        var world = _screen.World;

        _screen.DragAndHold(_screen.ToolCentre(eToolType.PICKAXE), _screen.CellCentre(0, 2));
        _screen.Release();
        // The count falls from 10 to 9 at the release while the cell keeps its hardness of 1:
        // spending and digging are separate moments, and IsLocked covers the time between them.
        Assert.Equal(9, world.Tools[eToolType.PICKAXE]);
        Assert.Equal(1, world.CellAt(0, 2).CurrentHardness);
        Assert.True(_screen.Menu.IsLocked);
        // The neighbour at column 3 is revealed dirt and nine pickaxes are left, so the running
        // blow is the only thing that keeps this drop from working.
        _screen.DragAndHold(_screen.ToolCentre(eToolType.PICKAXE), _screen.CellCentre(0, 3), frames: 2);
        _screen.Release();
        _screen.Back();
        Assert.True(_screen.Menu.IsVisible, "the back key does nothing during a blow");
        Assert.False(_screen.Menu.IsTransitioning, "nor does it start the menu's way out");

        _screen.Seconds(1);
        // Still 9, and column 3 keeps its hardness of 1: the second drop was discarded, not kept
        // waiting until the first blow was over.
        Assert.Equal(9, world.Tools[eToolType.PICKAXE]);
        Assert.Equal((0, 1), (world.CellAt(0, 2).CurrentHardness, world.CellAt(0, 3).CurrentHardness));
        Assert.Equal(eUIMineCellType.EMPTY, _screen.Cell(0, 2).Model!.Type);
        Assert.False(_screen.Cell(0, 2).Background!.SceneObject.ActiveSelf);
        // Digging out row 0, column 2 reveals the cell right below it.
        Assert.True(_screen.Cell(1, 2).Model!.Visible);
        Assert.False(_screen.Menu.IsLocked);
    }

    [Fact]
    public void A_held_tnt_lights_its_diamond_over_the_cell_under_the_finger_and_leaving_clears_it()
    {
        _screen.World.Tools[eToolType.TNT] = 1;
        _screen.Open();

        _screen.DragAndHold(_screen.ToolCentre(eToolType.TNT), _screen.CellCentre(3, 2));
        var lit = Lit();
        // Cells at most two steps away, counted along rows and columns, make 1 + 3 + 5 + 3 + 1 =
        // 13. Around row 3, column 2 they reach rows 1 to 5 and columns 0 to 4, so the board's
        // edge cuts none off.
        Assert.Equal(13, lit.Count);
        Assert.All(lit, p => Assert.True(Math.Abs(p.Row - 3) + Math.Abs(p.Column - 2) <= 2));

        _screen.DragAndHold(_screen.CellCentre(3, 2), _screen.CellCentre(0, 0), frames: 6);
        // In the corner only cells whose row and column add up to at most 2 are left: 3 + 2 + 1 =
        // 6.
        Assert.Equal(6, Lit().Count);
        // The finger now rests on the tool bar, outside the board, so no cell is a target and the
        // light must go out.
        _screen.DragAndHold(_screen.CellCentre(0, 0), _screen.ToolCentre(eToolType.DRILL), frames: 6);
        Assert.Empty(Lit());
        _screen.Release();
        // The wait gives a blow time to land if the drop had started one; the TNT count of 1 then
        // shows that nothing was spent.
        _screen.Seconds(0.5);
        Assert.Equal(1, _screen.World.Tools[eToolType.TNT]);
    }

    [Fact]
    public void A_tool_s_lifted_picture_stays_on_the_bar_for_a_short_drag_follows_the_finger_beyond_it_and_flies_back_off_the_board()
    {
        _screen.Open();
        var tool = _screen.Tool("PICKAXE");
        var dragged = "Dragged_PICKAXE";
        var home = _screen.ToolCentre(eToolType.PICKAXE);
        var drill = _screen.ToolCentre(eToolType.DRILL);

        // The finger moves only 12 units, so the drag has begun (the button fades to half) but the
        // finger is still close to where it pressed.
        _screen.DragAndHold(home, home + new Vector2(12f, 0f), frames: 3);
        Assert.True(_screen.Menu.IsUsingAnyTool);
        Assert.Equal(0.5f, tool.CanvasGroup!.Alpha);
        // The lifted picture is compared with the icon inside the button: it must lie within one
        // unit of it although the finger has moved twelve.
        var onTheBar = VisibleElementSearch.Centre(VisibleElementSearch.FindWithin(_screen.Screen.VisibleTree, MineMenuBuilder.ToolButtonName(eToolType.PICKAXE), "Icon"));
        Assert.InRange(Vector2.Distance(_screen.Centre(dragged), onTheBar), 0f, 1f);

        // This drag starts where the last one held the finger, with no Release between, so it
        // continues the same press. Now the picture sits under the finger.
        _screen.DragAndHold(home + new Vector2(12f, 0f), drill, frames: 6);
        Assert.InRange(Vector2.Distance(_screen.Centre(dragged), drill), 0f, 1f);

        _screen.Release();
        Assert.False(_screen.Menu.IsUsingAnyTool);
        Assert.True(_screen.Shows(dragged), "the picture is flying back");
        // Using the tool ends at the release, but the picture outlives it by a short flight home,
        // over within 0.2 s. Only after that is the button checked at full strength, with the
        // count still 10.
        _screen.Seconds(0.2);
        Assert.False(_screen.Shows(dragged));
        Assert.Equal(1f, tool.CanvasGroup.Alpha);
        Assert.Equal(10, _screen.World.Tools[eToolType.PICKAXE]);
        Assert.True(tool.IsSelected);
    }

    /// <summary>A blow that digs a cell out but takes no row away spawns and despawns no row, leaves the depth as it
    /// was and keeps every cell's rock picture, that of the cell it revealed under the dug one too.</summary>
    [Fact]
    public void A_blow_that_removes_no_row_keeps_the_row_widgets_the_depth_and_every_cells_picture()
    {
        var menu = _screen.Open();
        // A copy, so that the later comparison is with the widgets as they stood before the blow
        // and not with the grid's live collection.
        var rows = menu.GridWidget.Widgets.ToList();
        var depth = _screen.TextOf("Text");
        // Reads the sprite name of each cell in rows 1 to 6. Row 0 is left out because its cell at
        // column 2 loses its rock in the blow. It is called before and after, so the two lists
        // compare cell by cell.
        List<string> Pictures() => [.. Enumerable.Range(1, 6).SelectMany(row => Enumerable.Range(0, 6),
            (row, column) => _screen.Cell(row, column).Background!.SceneObject.GetComponent<KitSprite>()!.spriteName)];
        var pictures = Pictures();
        Assert.False(_screen.Cell(1, 2).Model!.Visible);

        _screen.DragAndHold(_screen.ToolCentre(eToolType.PICKAXE), _screen.CellCentre(0, 2));
        _screen.Release();
        _screen.Seconds(1);

        Assert.Equal(eUIMineCellType.EMPTY, _screen.Cell(0, 2).Model!.Type);
        Assert.True(_screen.Cell(1, 2).Model!.Visible);
        // Compared in order, so a row that was swapped for another widget or moved would fail
        // here.
        Assert.Equal(rows, menu.GridWidget.Widgets);
        Assert.Equal(depth, _screen.TextOf("Text"));
        Assert.Equal(pictures, Pictures());
    }

    [Fact]
    public void Digging_out_a_bottom_row_cell_slides_the_board_up_a_row_in_half_a_second_and_the_depth_changes_at_once()
    {
        // A single drill, so that this blow spends the last one and the selection has to return to
        // the pickaxe.
        _screen.World.Tools[eToolType.DRILL] = 1;
        _screen.Open();
        // Taken before the blow, since afterwards the same cell is found one row higher, at row 5.
        var bottom = _screen.World.CellAt(6, 4).Id;

        _screen.DragAndHold(_screen.ToolCentre(eToolType.DRILL), _screen.CellCentre(0, 4));
        _screen.Release();
        // At 0.45 s the blow has landed and the slide is under way. The grid holds 8 rows, the
        // seven on the board and the one leaving at the top, while the depth already reads 7.
        _screen.Seconds(0.45);

        var grid = _screen.Menu.GridWidget;
        Assert.True(grid.IsMovingRows);
        Assert.Equal(8, grid.Widgets.Count);
        Assert.Equal("Depth 7 m", _screen.TextOf("Text"));
        _screen.Seconds(0.6);
        Assert.False(grid.IsMovingRows);
        Assert.Equal(7, grid.Widgets.Count);
        // The cell that was at row 6 before the drill now stands at row 5, and a new row fills row
        // 6.
        Assert.Equal(bottom, grid.GetMineCellWidget(5, 4)!.Model!.Id);
        Assert.True(_screen.Shows(MineCellWidget.NameOf(6, 4)));
        Assert.True(_screen.Tool("PICKAXE").IsSelected, "the pickaxe again once the last drill is spent");
    }

    /// <summary>Two rows gone before one redraw (a blast that digs out the new bottom row too): the board slides up two
    /// rows' height over a second, the depth shows both at once, and only then do the two top row widgets leave.</summary>
    [Fact]
    public void Two_rows_gone_at_once_slide_the_board_up_two_rows_in_a_second_and_then_leave_the_pool()
    {
        var menu = _screen.Open();
        var grid = menu.GridWidget;
        // The two rows that will leave and the one that must end up on top are kept before the
        // dig, because their indexes change afterwards.
        var (gone, third) = (grid.Widgets.Take(2).ToList(), grid.Widgets[2]);
        var from = third.SceneObject.RectTransform.AnchoredPosition.Y;
        // World.Use works on the dig game directly, with no drag and no blow, so the grid is not
        // redrawn between the two calls. The drill clears column 4 and takes one row away. The
        // rows are renumbered at once, so row 6 in the next call is the new bottom row, and
        // digging it takes the second row: the level goes from 6 to 8.
        Assert.True(_screen.World.Use(eToolType.DRILL, 0, 4));
        Assert.True(_screen.World.Use(eToolType.PICKAXE, 6, 4));
        Assert.Equal(8, _screen.World.Levels.DeepLevel);

        grid.Refresh();
        _screen.Frames();

        Assert.Equal("Depth 8 m", _screen.TextOf("Text"));
        Assert.True(grid.IsMovingRows);
        // Seven rows on the board and two still leaving make 9.
        Assert.Equal(9, grid.Widgets.Count);
        // Each row takes half a second, so two take one second: at 0.95 s the board still moves,
        // and at 1.10 s it has stopped. The tolerance of 2 units in the position check allows for
        // the little way left.
        _screen.Seconds(0.95);
        Assert.True(grid.IsMovingRows);
        Assert.Equal(from + 2 * MineGridWidget.CellSize, third.SceneObject.RectTransform.AnchoredPosition.Y, 2f);
        _screen.Seconds(0.15);
        Assert.False(grid.IsMovingRows);
        Assert.Equal(7, grid.Widgets.Count);
        Assert.Same(third, grid.Widgets[0]);
        Assert.All(gone, row => Assert.DoesNotContain(row, grid.Widgets));
        // the slide left it where the top row stands
        Assert.Equal(from + 2 * MineGridWidget.CellSize, third.SceneObject.RectTransform.AnchoredPosition.Y, 2f);
    }

    /// <summary>A hidden cell wears the lock; a stone the pickaxe has worn shows its cracks, a bomb its fuse; once dug
    /// out a cell shows none of its rock.</summary>
    [Fact]
    public void A_cell_shows_its_lock_its_cracks_and_a_bombs_fuse_and_dug_out_none_of_its_rock()
    {
        // Stone at column 0 and an explosive box at column 1, so that one board shows each kind of
        // mark.
        using var screen = new MineScreenFixture("R X D D D D", "D D D D D D", "D D D D D D", "D D D D D D");
        screen.Open();
        bool Shown(SceneObject? part) => part is { ActiveSelf: true };

        // A tap works the cell with the selected tool, here the pickaxe. The stone outlasts this
        // blow and only cracks, whereas the dirt tapped next is dug out. The second between them
        // lets the first blow finish, since a use during a blow is ignored.
        screen.Tap(screen.CellCentre(0, 0));
        screen.Seconds(1);
        screen.Tap(screen.CellCentre(0, 2));
        screen.Seconds(1);

        // In order: the stone hit once, the box nobody touched, the dirt dug out, and a cell two
        // rows down that is still hidden.
        var (stone, bomb, dug, hidden) = (screen.Cell(0, 0), screen.Cell(0, 1), screen.Cell(0, 2), screen.Cell(2, 2));
        Assert.Equal((eUIMineCellType.STONE, true, true), (stone.Model!.Type, stone.Model.Cracked, Shown(stone.CrackedIcon)));
        Assert.Equal((false, false), (Shown(stone.ExplosionIcon), Shown(stone.LockedIcon!.SceneObject)));
        Assert.Equal((eUIMineCellType.EXPLOSIVE_BOX, true, false), (bomb.Model!.Type, Shown(bomb.ExplosionIcon), Shown(bomb.CrackedIcon)));
        Assert.Equal(eUIMineCellType.EMPTY, dug.Model!.Type);
        Assert.False(Shown(dug.Background!.SceneObject) || Shown(dug.ItemIcon!.SceneObject) || Shown(dug.CrackedIcon) || Shown(dug.ExplosionIcon));
        Assert.Equal((false, true), (hidden.Model!.Visible, Shown(hidden.LockedIcon!.SceneObject)));
    }

    /// <summary>The depth is written in the number format of the player's culture, thousands grouped.</summary>
    [Fact]
    public void A_deep_mine_writes_its_depth_with_the_thousands_grouped()
    {
        _screen.Open();
        _screen.Back();
        // Closing writes the save, so the text read next is a real one in which only the depth is
        // changed.
        _screen.Seconds(0.5);
        var save = Newtonsoft.Json.Linq.JObject.Parse(_screen.World.Store.Text!);
        save["level"]!["deepLevel"] = 12345;
        using var deep = new MineScreenFixture();
        // The changed save is put in the store before the second fixture opens, so the mine starts
        // from it.
        deep.World.Store.Text = save.ToString();

        deep.Open();

        Assert.Equal("Depth 12,345 m", deep.TextOf("Text"));
    }

    [Fact]
    public void The_back_key_while_the_board_slides_keeps_the_mine_open_and_closes_it_once_the_slide_is_over()
    {
        _screen.World.Tools[eToolType.DRILL] = 1;
        _screen.Open();
        _screen.DragAndHold(_screen.ToolCentre(eToolType.DRILL), _screen.CellCentre(0, 4));
        _screen.Release();
        _screen.Seconds(0.45);
        var grid = _screen.Menu.GridWidget;
        Assert.True(grid.IsMovingRows);
        // Two things hold the menu open, one after the other: the lock during the blow and the
        // moving rows during the slide. At 0.45 s the first is over and the second is not, so this
        // test covers the slide alone.
        Assert.False(_screen.Menu.IsLocked, "the blow is over: only the slide holds the menu");

        _screen.Back();
        Assert.False(_screen.Menu.IsTransitioning, "the back key does nothing while the board slides");

        _screen.Seconds(0.6);
        Assert.False(grid.IsMovingRows);
        // The same key now works; the half second after it is for the menu's way out.
        _screen.Back();
        _screen.Seconds(0.5);
        Assert.False(_screen.Menu.IsVisible);
    }

    /// <summary>The last TNT spent, the pickaxe is selected again; with no pickaxe either, no tool is.</summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(0, false)]
    public void After_the_last_tnt_the_pickaxe_is_selected_when_one_is_left_and_else_no_tool(int pickaxes, bool pickaxeSelected)
    {
        _screen.World.Tools[eToolType.TNT] = 1;
        _screen.World.Tools[eToolType.PICKAXE] = pickaxes;
        _screen.Open();

        _screen.DragAndHold(_screen.ToolCentre(eToolType.TNT), _screen.CellCentre(0, 2));
        _screen.Release();
        // The drop already spent the TNT, yet it stays selected until the blow is over; only then
        // is another tool chosen.
        Assert.True(_screen.Tool("TNT").IsSelected);
        _screen.Seconds(1);

        Assert.Equal(0, _screen.World.Tools[eToolType.TNT]);
        Assert.Equal((pickaxeSelected, false, false), (_screen.Tool("PICKAXE").IsSelected, _screen.Tool("DRILL").IsSelected, _screen.Tool("TNT").IsSelected));
    }

    [Fact]
    public void A_press_on_a_tool_with_none_left_offers_the_shop_and_the_pickaxe_stays_selected()
    {
        _screen.World.Tools[eToolType.DRILL] = 0;
        _screen.Open();

        _screen.Tap(_screen.ToolCentre(eToolType.DRILL));

        // The press does not select the empty drill: the popup opens instead, and its confirm
        // button leads to the shop's "Items/Mine".
        Assert.True(_screen.Shows(MineNotEnoughToolsPopup.PopupName));
        Assert.True(_screen.ShowsText(_screen.Texts.Get("UI_NOT_ENOUGH_MINE_TOOLS", "UI")));
        Assert.True(_screen.ShowsText(_screen.Texts.Get("UI_SHOP", "UI")));
        Assert.True(_screen.Tool("PICKAXE").IsSelected);
        _screen.Tap(_screen.Centre("Confirm"));
        Assert.Equal(["Items/Mine"], _screen.ShopVisits);
    }

    /// <summary>A tap where the held pickaxe cannot work calls for more only when none is left: on a revealed cell
    /// once the last pickaxe is spent (the pickaxe stays held), and never on a hidden cell while one is left.</summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 1, false)]
    public void A_tap_where_the_held_pickaxe_cannot_work_offers_more_only_when_none_is_left(int pickaxes, int row, bool offered)
    {
        _screen.World.Tools[eToolType.PICKAXE] = pickaxes;
        _screen.Open();
        _screen.Tap(_screen.CellCentre(0, 2));
        _screen.Seconds(1);
        Assert.Equal(pickaxes - 1, _screen.World.Tools[eToolType.PICKAXE]);
        Assert.False(_screen.Shows(MineNotEnoughToolsPopup.PopupName));
        // The pickaxe is refused for a different reason in each case. Row 0, column 3 is revealed,
        // but the only pickaxe is spent; row 1, column 3 is still hidden, though one pickaxe is
        // left. Only the first is a lack of tools, so only it brings the popup.
        Assert.False(_screen.Container.Resolve<IUIMineService>().CanUseToolOnCell(eToolType.PICKAXE, row, 3));

        _screen.Tap(_screen.CellCentre(row, 3));

        Assert.Equal(offered, _screen.Shows(MineNotEnoughToolsPopup.PopupName));
        Assert.Equal(pickaxes - 1, _screen.World.Tools[eToolType.PICKAXE]);
        // A refused tap starts no blow, so the menu must not stay locked after it.
        Assert.False(_screen.Menu.IsLocked);
    }

    [Fact]
    public void The_dwarfs_offer_leads_to_the_shops_managers_until_they_are_hired()
    {
        _screen.Open();
        Assert.True(_screen.Shows("DwarfsNew"));
        Assert.False(_screen.ShowsText(_screen.Texts.Get("UI_MINE_DWARFS_OWNED", "UI")));

        _screen.Tap(_screen.Centre(MineMenuBuilder.DwarfsButtonName));
        Assert.Equal(["Artifacts/Managers/" + MineMenuBuilder.DwarfsInAppId], _screen.ShopVisits);
        // The tap does ask whether a cyclic offer is active, but ends at the shop's managers
        // without any call to the fullscreen offer menu.
        Assert.Contains("IShopUIService.IsActiveCyclicOffer", _screen.ShopCalls);
        Assert.DoesNotContain(_screen.ShopCalls, call => call.StartsWith("IFullscreenOfferMenu", StringComparison.Ordinal));

        // hired in the shop: the next opening marks them so
        _screen.Back();
        // The menu has to be closed first, because the mark is checked on a new opening and not on
        // the open screen.
        _screen.Seconds(0.5);
        _screen.DwarfsHired = true;
        _screen.Open();
        Assert.True(_screen.ShowsText(_screen.Texts.Get("UI_MINE_DWARFS_OWNED", "UI")));
        Assert.False(_screen.Shows("DwarfsNew"));
    }

    [Fact]
    public void A_prize_of_a_dug_cell_is_granted_once_flying_from_its_cell_and_a_tool_to_its_button()
    {
        // A name after the colon is the prize inside that cell: a drill at column 0, gems at
        // column 1.
        using var screen = new MineScreenFixture("D:drill D:gems D D D D", "D D D D D D", "D D D D D D", "D D D D D D");
        screen.Open();

        foreach (var column in new[] { 0, 1 })
        {
            screen.DragAndHold(screen.ToolCentre(eToolType.PICKAXE), screen.CellCentre(0, column));
            screen.Release();
            // Each blow must end before the next drop, which would otherwise be ignored and leave
            // the second prize in the ground.
            screen.Seconds(1);
        }

        Assert.Equal(["drill", "gems"], screen.Granted.Select(g => g.Prize));
        // A prize that is a tool has its own button on the bar as target. Gems have no button
        // there, so their target is null, and only their source cell is checked.
        Assert.Equal(screen.Tool("DRILL").SceneObject, screen.Granted[0].Target);
        Assert.Null(screen.Granted[1].Target);
        Assert.Equal(MineCellWidget.NameOf(0, 1), screen.Granted[1].Source!.Name);
        Assert.True(screen.World.CellAt(0, 0).Model.Claimed);
        Assert.DoesNotContain(screen.Menu.ToolBarWidget.Tools, t => t.IsBeingHandled);
    }

    [Fact]
    public void A_prize_whose_grant_failed_is_granted_again_when_the_mine_opens_and_a_granted_one_never_again()
    {
        using var screen = new MineScreenFixture("D:gems D D D D D", "D D D D D D", "D D D D D D", "D D D D D D");
        // Looks the cell up in the world on each call, so it gives the state after a reopening and
        // not one remembered from before.
        bool Claimed() => screen.World.CellAt(0, 0).Model.Claimed;
        // Closes, waits for the way out and opens again; an unclaimed prize of a dug cell is
        // granted on that opening.
        void Reopen()
        {
            screen.Back();
            screen.Seconds(0.5);
            screen.Open();
        }
        // The first grant fails and the following ones succeed.
        screen.GrantsToFail = 1;
        screen.Open();
        screen.DragAndHold(screen.ToolCentre(eToolType.PICKAXE), screen.CellCentre(0, 0));
        screen.Release();
        screen.Seconds(1);
        Assert.False(Claimed());

        Reopen();
        Assert.True(Claimed());
        // the same cell claimed once more, as a second flight of its prize would
        screen.Container.Resolve<IUIMineService>().OnRewardClaimed(screen.World.CellAt(0, 0).Id, null, null);
        Reopen();

        // One entry is the failed grant and one the repeat at the first reopening. The extra claim
        // and the second reopening add none, so the list stays at two.
        Assert.Equal(["gems", "gems"], screen.Granted.Select(g => g.Prize));
        Assert.True(Claimed());
    }

    /// <summary>
    /// The records the screen is drawn from: a row is named by its first cell and keeps that name while it rises (its
    /// first cell dug out too); a prize is to claim only once its cell is dug out and the prize is not claimed, so a
    /// dirt cell holding one is not, and a dug cell whose grant failed is.
    /// </summary>
    [Fact]
    public void A_row_record_keeps_its_first_cells_id_as_it_rises_and_only_a_dug_out_unclaimed_prize_is_to_claim()
    {
        using var screen = new MineScreenFixture("D:gems D:drill R I D D", "D D D D D D", "D D D D D D", "D D D D D D");
        screen.Open();
        var mine = screen.Container.Resolve<IUIMineService>();
        var before = mine.GetUIMineLevelModel();
        var top = before.Rows[0].Cells;
        Assert.Equal([eUIMineCellType.DIRT, eUIMineCellType.DIRT, eUIMineCellType.STONE, eUIMineCellType.INDESTRUCTIBLE], top.Take(4).Select(c => c.Type));
        // A cell without a prize has an empty id. The two dirt cells hold prizes but are not dug
        // out, so nothing is to claim yet.
        Assert.Equal((("gems", false), ("drill", false), ("", false)), ((top[0].RewardId, top[0].HasRewardToClaim), (top[1].RewardId, top[1].HasRewardToClaim), (top[2].RewardId, top[2].HasRewardToClaim)));
        Assert.Equal(before.Rows.Select((row, index) => (row.Cells[0].Id, index)), before.Rows.Select(row => (row.Id, row.Row)));

        // The failed grant keeps the prize unclaimed after the dig; had it succeeded,
        // HasRewardToClaim would be false below.
        screen.GrantsToFail = 1;
        screen.DragAndHold(screen.ToolCentre(eToolType.PICKAXE), screen.CellCentre(0, 0));
        screen.Release();
        screen.Seconds(1);
        var dug = mine.GetUIMineLevelModel().Rows[0];
        Assert.Equal((before.Rows[0].Id, eUIMineCellType.EMPTY, "gems", true), (dug.Id, dug.Cells[0].Type, dug.Cells[0].RewardId, dug.Cells[0].HasRewardToClaim));

        screen.World.Tools[eToolType.DRILL] = 1;
        screen.DragAndHold(screen.ToolCentre(eToolType.DRILL), screen.CellCentre(0, 4));
        screen.Release();
        // Long enough for both the blow and the half-second slide that follows it.
        screen.Seconds(1.5);
        var after = mine.GetUIMineLevelModel();

        // The old top row is gone, and old rows 1 to 6 are now rows 0 to 5 under the same ids. The
        // seventh row is new and has no earlier record, hence Take(6).
        Assert.Equal(before.Rows.Skip(1).Select(r => (r.Id, r.Row - 1)), after.Rows.Take(6).Select(r => (r.Id, r.Row)));
        Assert.Equal(before.CurrentLevel + 1, after.CurrentLevel);
    }

    [Fact]
    public void Closing_saves_the_mine_and_reopening_gives_the_same_board_with_the_pickaxe_selected()
    {
        _screen.Open();
        _screen.DragAndHold(_screen.ToolCentre(eToolType.PICKAXE), _screen.CellCentre(0, 1));
        _screen.Release();
        _screen.Seconds(1);
        // The store already holds a save after the blow, so the different text further down shows
        // that closing writes once more.
        var saved = _screen.World.Store.Text;

        _screen.Back();
        _screen.Seconds(0.5);
        Assert.False(_screen.Menu.IsVisible);
        Assert.NotEqual(saved, _screen.World.Store.Text);
        Assert.False(_screen.World.Game.IsOpen);

        _screen.Open();
        Assert.Equal(eUIMineCellType.EMPTY, _screen.Cell(0, 1).Model!.Type);
        Assert.True(_screen.Tool("PICKAXE").IsSelected);
    }

    /// <summary>A bomb's blast still playing when the screen hides goes back to the blasts' pool, which hands it out again.</summary>
    [Fact]
    public void Hiding_the_screen_during_a_bombs_blast_returns_it_to_its_own_pool()
    {
        _screen.Open();
        var blows = _screen.Menu.ToolActionsPool;
        // The blast is spawned straight from the pool, without digging a box, so that it is surely
        // still playing when the menu closes.
        blows.SpawnTool(eToolType.EXPLOSIVE_BOX, _screen.Cell(1, 2).SceneObject, null);
        var blast = blows.Widgets.Single();

        _screen.Back();
        _screen.Seconds(0.5);
        Assert.False(_screen.Menu.IsVisible);
        Assert.Empty(blows.Widgets);
        Assert.False(blast.SceneObject.ActiveSelf);

        _screen.Open();
        blows.SpawnTool(eToolType.EXPLOSIVE_BOX, _screen.Cell(1, 2).SceneObject, null);
        // The very same object must come back: if hiding had not returned it to the pool, a second
        // one would have been made.
        Assert.Same(blast, blows.Widgets.Single());
        Assert.Equal(eToolType.EXPLOSIVE_BOX, blast.Type);
    }

    [ScreenshotFact]
    public void The_mine_screen_is_drawn_with_the_tnt_diamond_lit_under_the_finger()
    {
        using var screen = new MineScreenFixture(window: true, "D D:purple_scale D D:gems D D", "R D D X D D", "D D I D D D", "D D D D D D");
        screen.World.Tools[eToolType.TNT] = 1;
        // the dwarfs hired, so the picture shows their mark too
        screen.DwarfsHired = true;
        // and the village still making pickaxes, so it shows the next batch and the time to it
        var generator = Recorder.Create<IResourceGeneratorController>([]);
        Recorder.Of(generator).Answers["get_MaxAmount"] = _ => 20;
        Recorder.Of(generator).Answers["get_RemainingTimeUnscaled"] = _ => 251f;
        Recorder.Of(generator).Answers["get_ProducedAmount"] = _ => 3;
        screen.PickaxeGenerator = generator;
        screen.Open();
        // Around row 2, column 3 the diamond reaches rows 0 to 4 and columns 1 to 5, so all 13
        // cells fit on the board and are counted below.
        screen.DragAndHold(screen.ToolCentre(eToolType.TNT), screen.CellCentre(2, 3));
        screen.Frames(10);
        screen.Screen.Screenshot("mine", "mine_tnt_held.png");
        Assert.Equal(13, screen.Menu.GridWidget.Widgets.SelectMany(r => r.Cells).Count(c => c.IsSelected));
    }

    /// <summary>
    /// Gives the row and column of each selected cell as the grid stands at the call, so it has to
    /// be called again after each drag.
    /// </summary>
    private List<(int Row, int Column)> Lit() =>
        _screen.Menu.GridWidget.Widgets.SelectMany(r => r.Cells).Where(c => c.IsSelected).Select(c => (c.Row, c.Column)).ToList();
}
