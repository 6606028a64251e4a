using Duskwold.Modules.Chests.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.Mine.Services;
using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.UI.Screens.Mine.Services;
using Duskwold.UI.Screens.Mine.Views;
using Duskwold.UI.Screens.Shop.Views;
using Newtonsoft.Json.Linq;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.Playthrough;

/// <summary>
/// A new player reaches the mine by play on the islands and digs it by input alone: the pickaxe and the TNT dragged
/// from the bar, the TNT's diamond lit under the finger, a bomb set off, the shaft scrolled until a new block joins,
/// the last tool spent and the shop offered, the dwarfs hired from the mine's offer through the store; then the game is killed with the mine open and comes back as it was.
/// </summary>
public sealed class MinePlaythroughTests
{
    private static readonly string[] Kept = ["pickaxe", "drill", "tnt", "purple_scale", "monster_eye"];

    [Fact]
    public void A_player_digs_the_mine_by_drags_and_finds_board_and_purse_in_step_after_a_kill()
    {
        using var player = new VillagePlayer();
        var game = IntoTheMine(player);

        TheFirstBoard(game);
        TheShaftsChestsComeFromTheChestPath(game);
        PickTheTntOutOfTheTopRow(game);
        ABombGoesOffUnderTheTnt(game);
        DigUntilANewBlockJoins(game);
        SpendTheLastPickaxeAndMeetTheShop(game);
        HireTheDwarfsFromTheMine(game);
        KillWithTheMineOpenAndComeBack(player);
    }

    /// <summary>The drill dropped on the bottom row digs its column there and then; the pointer resting on the board
    /// afterwards, as a mouse does while the dug rows slide under it, lights nothing and aims nothing. The board's
    /// prizes are drawn at random and a drill can be one of them: the column dug is one that holds none, so the one
    /// drill spent is the only change to the drills held.</summary>
    [Fact]
    public void A_drill_dropped_on_the_bottom_row_digs_at_once_and_leaves_nothing_lit_under_the_resting_pointer()
    {
        using var player = new VillagePlayer();
        var game = IntoTheMine(player, drills: 2);
        game.Step(30);
        var column = new[] { 2, 1, 3, 0, 4, 5 }.First(c => MineTour.CellAt(game, 6, c).Type != CellsConstants.INDESTRUCTIBLE_TYPE
            && Enumerable.Range(0, 7).All(row => MineTour.CellAt(game, row, c).Model.CellPrize != "drill"));

        game.DragAndHold(MineTour.ToolButton(game, eToolType.DRILL), MineTour.Cell(game, 6, column), frames: 40);
        Assert.Contains((6, column), LitCells(game));
        game.Release();
        MineTour.SettleTheBoard(game);
        game.Step(30);
        Assert.Equal(1, game.Game<ICurrencyService>()!.Get("drill"));
        Assert.Equal("Depth 7 m", game.FindWithin("Depth", "Text").Text);
        Assert.Empty(LitCells(game));
    }

    /// <summary>A new player's way to the mine by play, the drills given on the way, and the mine opened from the footer.</summary>
    private static CityTour IntoTheMine(VillagePlayer player, int drills = 0)
    {
        player.Start();
        var game = player.Game;
        MineTour.ReachTheMine(player);
        if (drills > 0)
            game.OnMainThread(() => game.Game<ICurrencyService>()!.Add("drill", drills));
        game.StepUntil(() => game.CanTap("FooterButton_MINE"), maxFrames: 600, what: "the mine button");
        game.Tap("FooterButton_MINE");
        game.StepUntil(() => MineTour.Mine(game) is { IsVisible: true } && game.CanTap(MineMenu.CloseButtonName), maxFrames: 300, what: "the mine");
        return game;
    }

    private static void TheFirstBoard(CityTour game)
    {
        Assert.Equal("Depth 6 m", game.FindWithin("Depth", "Text").Text);
        Assert.Equal(42, game.Loop.Ui.VisibleElements.Count(e => e.Name.StartsWith(MineCellWidget.NamePrefix, StringComparison.Ordinal)));
        // only the top row is revealed
        foreach (var (row, column) in MineTour.Where(game, _ => true))
            Assert.Equal(row == 0, MineTour.CellAt(game, row, column).IsVisible);
        Assert.Equal("10", ToolCount(game, eToolType.PICKAXE));
        Assert.True(MineTour.Mine(game)!.ToolBarWidget.PickaxeWidget!.IsSelected);
    }

    /// <summary>The first two blocks' chest cells hold the chest path's next chests, as their currencies, and the path moved on.</summary>
    private static void TheShaftsChestsComeFromTheChestPath(CityTour game)
    {
        var chests = game.Game<LevelCreatorSystem>()!.Rows.SelectMany(row => row).OfType<ICellController>()
            .Select(c => c.Model.CellPrize).Where(prize => prize.EndsWith("_chest", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(chests);
        Assert.All(chests, chest => Assert.NotNull(game.Game<IChestsSystem>()!.GetChest(chest[..^"_chest".Length])));
    }

    /// <summary>The top row holds a cell with a TNT: the pickaxe digs it and the TNT flies to its button.</summary>
    private static void PickTheTntOutOfTheTopRow(CityTour game)
    {
        var (_, column) = MineTour.Where(game, c => c.Model.CellPrize == MineCellConstants.TNT).First(p => p.Row == 0);
        MineTour.DragTool(game, eToolType.PICKAXE, 0, column);

        Assert.Equal(0, MineTour.CellAt(game, 0, column).CurrentHardness);
        var pillShown = false;
        game.StepUntil(() =>
        {
            pillShown |= game.Loop.Ui.VisibleElements.Any(e => e.Name == "Currency_tnt");
            return ToolCount(game, eToolType.TNT) == "1";
        }, maxFrames: 300, what: "the TNT landing on its button");
        Assert.Equal(1, game.Game<ICurrencyService>()!.Get("tnt"));
        Assert.False(pillShown, "the TNT flies to its button, so the header shows no pill for it");
    }

    /// <summary>Held over the cell above a bomb, the TNT lights its diamond; dropped, it sets the bomb off, whose blast digs two steps around it.</summary>
    private static void ABombGoesOffUnderTheTnt(CityTour game)
    {
        var bomb = MineTour.Where(game, c => c.Type == CellsConstants.BOMB_TYPE).First();
        var target = (Row: bomb.Row - 1, bomb.Column);
        game.DragAndHold(MineTour.ToolButton(game, eToolType.TNT), MineTour.Cell(game, target.Row, target.Column), frames: 12);
        var lit = LitCells(game);
        var diamond = MineTour.Where(game, _ => true).Where(p => Math.Abs(p.Row - target.Row) + Math.Abs(p.Column - target.Column) <= 2).ToList();
        Assert.Equal(diamond.OrderBy(p => p), lit.OrderBy(p => p));
        Assert.Contains((bomb.Row, bomb.Column), lit);

        game.Release();
        MineTour.SettleTheBoard(game);
        Assert.Empty(LitCells(game));
        Assert.Equal("0", ToolCount(game, eToolType.TNT));
        // the bar's purple scales catch up as the blast's scales land after their grant
        var scales = game.Game<ICurrencyService>()!.Get("purple_scale");
        Assert.True(scales > 0, "the blast dug up purple scales");
        var shown = scales.ToString(System.Globalization.CultureInfo.InvariantCulture);
        game.StepUntil(() => game.TextsWithin("Currency_purple_scale")[0] == shown, maxFrames: 300, what: "the bar's purple scales showing the scales held");
        // the blast reached past the TNT's own diamond: two rows under the bomb
        Assert.Equal(0, MineTour.CellAt(game, bomb.Row + 2, bomb.Column).CurrentHardness);
        Assert.True(MineTour.Mine(game)!.ToolBarWidget.PickaxeWidget!.IsSelected, "the pickaxe is selected again once the last TNT is spent");
    }

    /// <summary>Dig the deepest cell the tools reach until the shaft has scrolled three times and a new block has joined.</summary>
    private static void DigUntilANewBlockJoins(CityTour game)
    {
        var levels = game.Game<LevelCreatorSystem>()!;
        Assert.Equal(10, levels.Rows.Count);
        var slid = false;
        for (var uses = 0; uses < 12 && MineTour.Depth(game) < 9; uses++)
        {
            var tool = game.Game<ICurrencyService>()!.Get("drill") > 0 ? eToolType.DRILL : eToolType.PICKAXE;
            var (row, column) = MineTour.Where(game, c => c.CanBeDigged() && c.Type != CellsConstants.INDESTRUCTIBLE_TYPE).OrderByDescending(p => p.Row).First();
            var depth = MineTour.Depth(game);
            game.Drag(MineTour.ToolButton(game, tool), MineTour.Cell(game, row, column), frames: 12);
            for (var frame = 0; frame < 60; frame++, game.Step())
                slid |= MineTour.Mine(game)!.GridWidget.IsMovingRows;
            MineTour.SettleTheBoard(game);
            if (MineTour.Depth(game) > depth)
                Assert.Equal($"Depth {MineTour.Depth(game)} m", game.FindWithin("Depth", "Text").Text);
        }

        Assert.Equal(9, MineTour.Depth(game));
        Assert.True(slid, "the board slid up as its top row left");
        Assert.Equal(7 + 5, levels.Rows.Count);
        Assert.Equal(42, game.Loop.Ui.VisibleElements.Count(e => e.Name.StartsWith(MineCellWidget.NamePrefix, StringComparison.Ordinal)));
    }

    /// <summary>The last pickaxes dig where they can; a press on the empty pickaxe offers the shop, which opens in its place.</summary>
    private static void SpendTheLastPickaxeAndMeetTheShop(CityTour game)
    {
        var currencies = game.Game<ICurrencyService>()!;
        for (var uses = 0; uses < 30 && currencies.Get("pickaxe") > 0; uses++)
        {
            var (row, column) = MineTour.Where(game, c => c.CanBeDigged() && c.Type != CellsConstants.INDESTRUCTIBLE_TYPE).First();
            MineTour.DragTool(game, eToolType.PICKAXE, row, column);
        }

        Assert.Equal(0, currencies.Get("pickaxe"));
        Assert.Equal("0", ToolCount(game, eToolType.PICKAXE));
        game.Tap(MineMenuBuilder.ToolButtonName(eToolType.PICKAXE));
        game.StepUntil(() => game.TryFind(MineNotEnoughToolsPopup.PopupName) != null, maxFrames: 60, what: "the not-enough-tools popup");
        Assert.NotNull(game.TryFind("Out of tools"));
        game.Tap(PopupLayer.ConfirmButtonName);
        game.StepUntil(() => game.CanTap(ShopMenu.CloseButtonName), maxFrames: 120, what: "the shop");
        game.Tap(ShopMenu.CloseButtonName);
        // the shop was opened in place of the mine: the player walks back in
        game.StepUntil(() => game.Game<DuskwoldUISystem>()!.TopmostMenu is null, maxFrames: 120, what: "the shop closing");
        game.StepUntil(() => game.CanTap("FooterButton_MINE"), maxFrames: 600, what: "the mine button");
        game.Tap("FooterButton_MINE");
        game.StepUntil(() => MineTour.Mine(game) is { IsVisible: true } && game.CanTap(MineMenu.CloseButtonName), maxFrames: 300, what: "the mine again");
        Assert.NotNull(MineTour.Mine(game) is { IsVisible: true } ? game.TryFind(MineMenu.CloseButtonName) : null);
    }

    /// <summary>
    /// The mine's dwarfs button leads to the shop's managers, where the dwarfs are bought through the store: hired,
    /// the village makes two pickaxes at a time and keeps six times as many, and the mine marks them hired.
    /// </summary>
    private static void HireTheDwarfsFromTheMine(CityTour game)
    {
        var pickaxes = game.Game<IResourceGeneratorsSystem>()!.GetResourceGenerator("pickaxe")!;
        Assert.Equal((1, 10), (pickaxes.ProducedAmount, pickaxes.MaxAmount));
        Assert.NotNull(game.TryFind("DwarfsNew"));
        game.Tap(MineMenuBuilder.DwarfsButtonName);
        var buy = ShopMenuBuilder.BuyButtonPrefix + MineMenuBuilder.DwarfsInAppId;
        game.StepUntil(() => game.CanTap(buy), maxFrames: 300, what: "the shop at the dwarfs' card");
        Assert.Equal(ShopMenu.Id, game.Game<DuskwoldUISystem>()!.TopmostMenu!.MenuId);
        game.Tap(buy);
        game.StepUntil(() => game.Game<IManagerService>()!.HasManager("DWARF_COLLECTORS"), maxFrames: 600, what: "the dwarfs hired");
        Assert.Equal((2, 60), (pickaxes.ProducedAmount, pickaxes.MaxAmount));
        game.StepUntil(() => game.CanTap(ShopMenu.CloseButtonName), maxFrames: 300, what: "the store's waiting screen gone");
        game.Tap(ShopMenu.CloseButtonName);
        game.StepUntil(() => game.Game<DuskwoldUISystem>()!.TopmostMenu is null, maxFrames: 120, what: "the shop closing");
        MineTour.WaitForTheMineButton(game);
        MineTour.OpenTheMine(game);
        game.StepUntil(() => game.TryFind("DwarfsHired") != null, maxFrames: 120, what: "the dwarfs marked hired");
        Assert.Null(game.TryFind("DwarfsNew"));
    }

    /// <summary>A save while the mine is open (the game sent to the background), then a kill: the board and the purse come back together.</summary>
    private static void KillWithTheMineOpenAndComeBack(VillagePlayer player)
    {
        var game = player.Game;
        game.SendToBackground();
        var board = Board(game);
        var purse = Kept.ToDictionary(c => c, game.Game<ICurrencyService>()!.Get);
        var depth = MineTour.Depth(game);
        game.Step(30);

        game.Kill(TimeSpan.FromSeconds(5));
        game.StepUntil(() => game.IsPlayingIn(MineTour.Islands), what: "the islands again after the kill");
        game.StepUntil(() => game.CanTap("FooterButton_MINE"), maxFrames: 600, what: "the islands' main screen");
        var saved = JObject.Parse((string)player.Device.LocalDocument()["dig"]!);
        Assert.Equal(depth, (int)saved["level"]!["deepLevel"]!);
        foreach (var (currency, amount) in purse)
            Assert.Equal(amount, game.Game<ICurrencyService>()!.Get(currency));

        game.StepUntil(() => game.CanTap("FooterButton_MINE"), maxFrames: 600, what: "the mine button");
        game.Tap("FooterButton_MINE");
        game.StepUntil(() => MineTour.Mine(game) is { IsVisible: true } && game.CanTap(MineMenu.CloseButtonName), maxFrames: 300, what: "the mine again");
        Assert.Equal(board, Board(game));
        Assert.Equal($"Depth {depth} m", game.FindWithin("Depth", "Text").Text);
    }

    /// <summary>Each cell of the board by position: its id, hardness, whether it shows and whether its prize is granted.</summary>
    private static List<string> Board(CityTour game) =>
        MineTour.Where(game, _ => true).Select(p => MineTour.CellAt(game, p.Row, p.Column))
            .Select(c => $"{c.Id} {c.CurrentHardness} {c.IsVisible} {c.Model.Claimed}").ToList();

    private static string? ToolCount(CityTour game, eToolType tool) => game.FindWithin(MineMenuBuilder.ToolButtonName(tool), "Text").Text;

    private static List<(int Row, int Column)> LitCells(CityTour game) =>
        game.Loop.Ui.VisibleElements.Where(e => e.Name == "Selected" && e.Object.Parent?.Name.StartsWith(MineCellWidget.NamePrefix, StringComparison.Ordinal) == true)
            .Select(e => e.Object.Parent!.GetComponent<MineCellWidget>()!).Select(c => (c.Row, c.Column)).ToList();
}
