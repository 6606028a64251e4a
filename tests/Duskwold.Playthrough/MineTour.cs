using System.Numerics;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.Mine.Services;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Mine.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Popups;
using Duskwold.UI.Shell.Services;
namespace Duskwold.Playthrough;

/// <summary>
/// The way to the mine by play, and the mine's own gestures: the islands reached from the completed first village
/// through the world map's Travel button, the quarry built and staffed, the fisher's hut grown to its second tier,
/// the old excavation raised on its plot, the pickaxes the village makes by itself; then tools dragged from the bar
/// onto the board's cells.
/// </summary>
public static class MineTour
{
    public const string Islands = "CITY_02";
    public const string Quarry = "C02_QUARRY";
    public const string Farm = "C02_FARM";
    public const string House = "C02_HOUSE_02";
    public const string Excavation = "C02_EXCAVATION";

    /// <summary>From a new player in the first city to the islands with the mine open to them and ten pickaxes made.</summary>
    public static void ReachTheMine(VillagePlayer player)
    {
        var game = player.Game;
        game.StepUntil(() => game.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        MapTour.CompleteTheFirstVillage(game);
        MapTour.OpenTheMap(game);
        MapTour.TravelToTheIslands(game);
        OpenTheMineOnTheIslands(player);
    }

    /// <summary>
    /// On the islands as they are on arrival: the quarry built and staffed, the fisher's hut at its second tier, the
    /// old excavation raised, and ten pickaxes made.
    /// </summary>
    public static void OpenTheMineOnTheIslands(VillagePlayer player)
    {
        var game = player.Game;
        FirstHourScript.BuildOnThePlot(player, Quarry, "wood");
        // the quarry's worker comes from the farm, after which the villagers eat more than the farm makes: food first
        WaitUntilHeld(game, ("food", 240));
        StaffTheQuarry(game);
        WaitUntilHeld(game, ("wood", 400), ("stone", 300), ("food", 60));
        LevelUpToTheTierStep(game, House);
        TierUp(game, House);
        // with the tutorials on, the fifth villager brings the steward to the excavation's plot and her hand to its
        // build screen, which lists what its builders wait for
        TutorialGuide.Follow(game);
        Social.FriendsScreensPlaythroughTests.CloseAll(game);
        WaitUntilHeld(game, ("wood", 160), ("stone", 160));
        RaiseTheExcavation(game);
        // the village makes a pickaxe every ten minutes, up to ten
        game.AdvanceClocks(TimeSpan.FromMinutes(100));
        Assert.Equal(10, game.Game<ICurrencyService>()!.Get("pickaxe"));
    }

    /// <summary>The footer's mine button opens the mine with its board drawn.</summary>
    public static MineMenu OpenTheMine(CityTour game)
    {
        game.Tap("FooterButton_MINE");
        game.StepUntil(() => game.TryFind(MineCellWidget.NameOf(6, 5)) != null && Mine(game) is { IsVisible: true }, maxFrames: 300, what: "the mine");
        return Mine(game)!;
    }

    public static MineMenu? Mine(CityTour game) => game.Game<DuskwoldUISystem>()!.GetMenuController<MineMenuController>()?.Menu;

    /// <summary>
    /// Digs with the pickaxe, a blow at a time on the first cell a blow can reach (top row first), until the purse holds
    /// <paramref name="amount"/> of the currency; with no pickaxe left the mine is closed while the village makes more.
    /// </summary>
    public static void DigFor(CityTour game, string currency, double amount)
    {
        var currencies = game.Game<ICurrencyService>()!;
        for (var round = 0; round < 40 && currencies.Get(currency) < amount; round++)
        {
            if (currencies.Get("pickaxe") < 1) game.AdvanceClocks(TimeSpan.FromMinutes(30));
            Social.FriendsScreensPlaythroughTests.CloseAll(game);
            WaitForTheMineButton(game);
            OpenTheMine(game);
            SettleTheBoard(game);
            while (currencies.Get("pickaxe") >= 1 && currencies.Get(currency) < amount)
            {
                var (row, column) = Where(game, c => c.IsVisible && c.CanBeDigged() && c.Type != CellsConstants.INDESTRUCTIBLE_TYPE).First();
                DragTool(game, eToolType.PICKAXE, row, column);
            }
            Social.FriendsScreensPlaythroughTests.CloseAll(game);
        }
        Assert.True(currencies.Get(currency) >= amount, $"{amount} {currency} dug: {currencies.Get(currency)} held");
    }

    /// <summary>Until the footer's mine button answers taps; when it does not, the failure says what holds the screen
    /// (once, under a heavy load, it stayed untappable for thousands of frames with nothing in the log).</summary>
    public static void WaitForTheMineButton(CityTour game)
    {
        // once the mine's first cells are cleared, the main screen at rest asks for a rating once a day: wherever that
        // ask falls between two rounds of digging, the player answers not now
        var popups = game.Game<PopupLayer>()!;
        bool AsksForARating() => popups.Current is { Name: ReviewFallback.PopupName };
        try
        {
            game.StepUntil(() => game.CanTap("FooterButton_MINE") || AsksForARating(), maxFrames: 300, what: "the footer's mine button");
            if (AsksForARating())
            {
                PointsOfInterestTour.TapWhenShown(game, PopupLayer.CancelButtonName);
                game.StepUntil(() => game.CanTap("FooterButton_MINE"), maxFrames: 300, what: "the footer's mine button, the rating answered");
            }
        }
        catch (TimeoutException e)
        {
            var ui = game.Game<DuskwoldUISystem>()!;
            throw new TimeoutException($"the footer's mine button answers no tap: menu {ui.TopmostMenu?.MenuId ?? "none"}, transitioning {ui.IsTransitioning}, "
                + $"tutorial {game.Game<Modules.Tutorials.Domain.ITutorialsSystem>()?.ActiveTutorial ?? "none"}, "
                + $"mine button shown {game.TryFindObject("FooterButton_MINE") != null}, tappable: {string.Join(", ", game.Tappable().Select(t => t.Name))}", e);
        }
    }

    /// <summary>The centre of a cell of the board, in screen pixels.</summary>
    public static Vector2 Cell(CityTour game, int row, int column) => VisibleElementSearch.Centre(game.Find(MineCellWidget.NameOf(row, column)));

    public static Vector2 ToolButton(CityTour game, eToolType tool) => VisibleElementSearch.Centre(game.Find(MineMenuBuilder.ToolButtonName(tool)));

    /// <summary>Drags a tool from the bar onto a cell and lets its blow and the board's slide play out.</summary>
    public static void DragTool(CityTour game, eToolType tool, int row, int column)
    {
        game.Drag(ToolButton(game, tool), Cell(game, row, column), frames: 12);
        SettleTheBoard(game);
    }

    /// <summary>Until no blow plays, the board does not slide and nothing flies to the bar.</summary>
    public static void SettleTheBoard(CityTour game)
    {
        for (var frame = 0; frame < 400; frame++, game.Step())
        {
            if (Mine(game) is { IsLocked: false, GridWidget.IsMovingRows: false, ToolActionsPool.IsToolActive: false } mine && mine.ToolActionsPool.Widgets.Count == 0)
                return;
        }

        var m = Mine(game)!;
        throw new TimeoutException($"the board did not settle within 400 frames: locked {m.IsLocked}, sliding {m.GridWidget.IsMovingRows}, "
            + $"blows {string.Join(", ", m.ToolActionsPool.Widgets.Select(w => w.Type))}");
    }

    /// <summary>The cell of the board at a position (read, never acted on).</summary>
    public static ICellController CellAt(CityTour game, int row, int column)
    {
        var element = game.Game<IBoardSystem>()!.CurrentBoard!.GetBoardElementInCoordinate(row, column)!;
        return game.Game<ICellSystem>()!.Find(element.Id)!;
    }

    /// <summary>Board positions, top left first, whose cell matches.</summary>
    public static IEnumerable<(int Row, int Column)> Where(CityTour game, Func<ICellController, bool> match)
    {
        for (var row = 0; row < 7; row++)
            for (var column = 0; column < 6; column++)
                if (match(CellAt(game, row, column)))
                    yield return (row, column);
    }

    public static int Depth(CityTour game) => game.Game<LevelCreatorSystem>()!.DeepLevel;

    private static void StaffTheQuarry(CityTour game)
    {
        game.TapWorldObject(Quarry);
        game.StepUntil(() => game.CanTap(BuildingMenuBuilder.FixWorkersButtonName), maxFrames: 120, what: "the idle quarry's menu");
        game.Tap(BuildingMenuBuilder.FixWorkersButtonName);
        game.StepUntil(() => game.CanTap(Farm + BuildingWorkersWidget.FreeSuffix), maxFrames: 120, what: "the workers' screen");
        game.Tap(Farm + BuildingWorkersWidget.FreeSuffix);
        game.Step(10);
        game.Tap(Quarry + BuildingWorkersWidget.AssignSuffix);
        game.Step(10);
        game.Back();
        game.StepUntil(() => game.CanTap(BuildingMenuBuilder.CloseButtonName), maxFrames: 120, what: "the quarry's menu again");
        FirstHourScript.CloseTheBuildingMenu(game, "the quarry");
    }

    /// <summary>Taps the building's improve button until its menu offers the next tier instead.</summary>
    private static void LevelUpToTheTierStep(CityTour game, string building)
    {
        var model = game.Game<IBuildingsSystem>()!.Find(building)!.Model;
        FirstHourScript.PanUntilShown(game, building);
        game.TapWorldObject(building);
        for (var taps = 0; taps < 10; taps++)
        {
            game.StepUntil(() => game.CanTap(BuildingMenuBuilder.ImproveButtonName) || game.CanTap(BuildingMenuBuilder.TierUpButtonName), maxFrames: 120,
                what: building + "'s menu");
            if (game.CanTap(BuildingMenuBuilder.TierUpButtonName))
                break;
            game.Step(20);
            var level = model.Level;
            game.Tap(BuildingMenuBuilder.ImproveButtonName);
            game.StepUntil(() => model.Level == level + 1, maxFrames: 120, what: building + " levelling");
            game.Step(10);
        }

        FirstHourScript.CloseTheBuildingMenu(game, building);
    }

    private static void TierUp(CityTour game, string building)
    {
        var controller = game.Game<IBuildingsSystem>()!.Find(building)!;
        OpenTheMenu(game, building, BuildingMenuBuilder.TierUpButtonName);
        game.Tap(BuildingMenuBuilder.TierUpButtonName);
        game.StepUntil(() => game.CanTap(TierUpMenu.TierUpButtonName), maxFrames: 120, what: building + "'s tier-up screen");
        game.Tap(TierUpMenu.TierUpButtonName);
        game.StepUntil(() => controller.LevelUpSubController.IsJobInProgress, maxFrames: 120, what: building + "'s tier job");
        game.StepUntil(() => game.CanTap(BuildingMenuBuilder.CloseButtonName), maxFrames: 120, what: building + "'s menu again");
        FirstHourScript.CloseTheBuildingMenu(game, building);
        game.Wait(controller.LevelUpSubController.RemainingTime + 1);
        game.Step(5);
        Assert.False(controller.LevelUpSubController.IsJobInProgress);
    }

    /// <summary>The wonder's plot: its build screen first says what it waits for (the resources to add on its panel,
    /// each line leading back there), then each resource is added by holding its add button and it is built through
    /// the build screen.</summary>
    private static void RaiseTheExcavation(CityTour game)
    {
        var excavation = game.Game<IBuildingsSystem>()!.Find(Excavation)!;
        var ui = game.Game<DuskwoldUISystem>()!;
        OpenTheMenu(game, Excavation, BuildingMenuBuilder.BuildButtonName);
        game.Tap(BuildingMenuBuilder.BuildButtonName);
        game.StepUntil(() => game.CanTap(TierUpRequirementWidget.NamePrefix + "wood"), maxFrames: 120, what: "the excavation's build screen");
        Assert.Equal(["Missing", "Missing"], new[] { "wood", "stone" }.Select(r => game.FindWithin(TierUpRequirementWidget.NamePrefix + r, "State").Text));
        Assert.False(game.Find(TierUpMenu.TierUpButtonName).Object.GetComponentInParent<Duskwold.UI.Framework.Core.Buttons.ButtonBase>()!.Interactable);
        game.Tap(TierUpRequirementWidget.NamePrefix + "wood");
        game.StepUntil(() => !ui.IsMenuOpened(TierUpMenu.Id) && game.CanTap(BuildingMenuBuilder.AddResourceButtonName), maxFrames: 300, what: "the excavation's panel again");
        foreach (var resource in new[] { "wood", "stone" })
        {
            for (var holds = 0; holds < 10 && AddButton(game, resource) is { } add; holds++)
            {
                game.Hold(VisibleElementSearch.Centre(add), 3);
            }
        }

        game.Tap(BuildingMenuBuilder.BuildButtonName);
        game.StepUntil(() => game.CanTap(TierUpMenu.TierUpButtonName), maxFrames: 120, what: "the excavation's build screen");
        game.Tap(TierUpMenu.TierUpButtonName);
        game.StepUntil(() => excavation.LevelUpSubController.IsJobInProgress, maxFrames: 120, what: "the excavation's build job");
        game.StepUntil(() => game.CanTap(BuildingMenuBuilder.CloseButtonName), maxFrames: 120, what: "the excavation's menu again");
        FirstHourScript.CloseTheBuildingMenu(game, "the excavation");
        game.Wait(excavation.LevelUpSubController.RemainingTime + 1);
        game.Step(5);
        Assert.True(excavation.Model.IsBuilt);
    }

    /// <summary>The wonder's add button of one resource, while that resource is still missing.</summary>
    private static Duskwold.Engine.UI.VisibleElement? AddButton(CityTour game, string resource)
    {
        var row = game.TryFind("WonderResource_" + resource)?.Object;
        return game.Loop.Ui.VisibleElements.FirstOrDefault(e => e.Name == BuildingMenuBuilder.AddResourceButtonName && row != null && FirstHourScript.IsWithin(e.Object, row));
    }

    private static void OpenTheMenu(CityTour game, string building, string button)
    {
        if (game.CanTap(button)) return;
        FirstHourScript.PanUntilShown(game, building);
        game.TapWorldObject(building);
        game.StepUntil(() => game.CanTap(button), maxFrames: 120, what: building + "'s menu with " + button);
    }

    /// <summary>Lets the village work, a minute at a time, until the purse holds each amount.</summary>
    private static void WaitUntilHeld(CityTour game, params (string Currency, double Amount)[] amounts)
    {
        var currencies = game.Game<ICurrencyService>()!;
        for (var minutes = 0; minutes < 240 && amounts.Any(a => currencies.Get(a.Currency) < a.Amount); minutes++)
            game.AdvanceClocks(TimeSpan.FromMinutes(1));
        Assert.All(amounts, a => Assert.True(currencies.Get(a.Currency) >= a.Amount, $"{a.Amount} {a.Currency} came in: {currencies.Get(a.Currency)} held"));
    }
}
