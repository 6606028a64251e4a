using Duskwold.Engine;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Playthrough.UI.Screens;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Hud.Installer;
using Duskwold.UI.Shell.Hud;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.Playthrough.UI.Main;

/// <summary>Input around the menus' animations and over the popups, as a quick player gives it.</summary>
public sealed class MenuInputPlaythroughTests
{
    private const string Sawmill = "C01_SAWMILL";

    /// <summary>Taps the building where the camera shows it and returns at once, its menu still coming in.</summary>
    private static void TapBuildingAndGoOn(CityTour tour, string buildingId)
    {
        var plot = tour.Loop.Scenes.Find(buildingId)!;
        var camera = tour.Game<ICameraService>()!;
        camera.CenterOn(plot.Transform.Position, camera.ZoomFactor, 0f, 0f);
        tour.Step(3);
        tour.TapAt(tour.Loop.World.ScreenPointOf(plot));
    }

    private static bool BareMainScreen(DuskwoldUISystem ui) => ui.TopmostMenu == null && !ui.IsTransitioning && ui.Header is { IsVisible: true };

    [Fact]
    public void Escape_pressed_while_a_building_menu_comes_in_closes_it_once_it_is_in()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        var ui = tour.Game<DuskwoldUISystem>()!;
        for (var frames = 0; frames <= 9; frames++)
        {
            TapBuildingAndGoOn(tour, Sawmill);
            Assert.Equal(BuildingMenu.Id, ui.TopmostMenu?.MenuId);
            tour.Step(frames);
            tour.Back();
            tour.StepUntil(() => BareMainScreen(ui), 120, $"the building menu closing after an Escape {frames} frames after the tap");
            Assert.True(ui.Footer.IsMainBarVisible);
        }
    }

    /// <summary>The frames between the close and the tap, as a quick player leaves them.</summary>
    private static readonly int[] FramesAfterTheClose = [0, 2, 4, 6, 8, 10];

    /// <summary>The footer's quests and the header's shop, each tapped while a building menu slides away (closed by its
    /// close button or by the back key): the tap reaches the button it lands on, whose menu opens; the currencies bar
    /// already shows the village's pills, not the building's over the header's buttons.</summary>
    [Fact]
    public void A_footer_or_header_tap_while_a_building_menu_closes_reaches_its_button()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        var ui = tour.Game<DuskwoldUISystem>()!;
        foreach (var (button, opens) in new[] { ("FooterButton_QUESTS", "QUESTS"), (MainScreensBuilder.ShopButtonName, ShopMenu.Id) })
        foreach (var closeByKey in new[] { false, true })
        foreach (var frames in FramesAfterTheClose)
        {
            BuildingMenuTour.TapBuilding(tour, Sawmill);
            Assert.True(ui.TopmostMenu is BuildingMenu { IsVisible: true });
            if (closeByKey)
                tour.Back();
            else
                tour.Tap(BuildingMenuBuilder.CloseButtonName);
            tour.Step(frames);
            tour.Tap(button);
            tour.StepUntil(() => ui.TopmostMenu is { IsVisible: true } top && top.MenuId == opens, 120,
                $"{button}'s answer to a tap {frames} frames into the close ({(closeByKey ? "the back key" : "the close button")})");
            tour.Back();
            tour.StepUntil(() => BareMainScreen(ui), 120, "the main screen again");
        }
    }

    /// <summary>A burger button tapped while the burger menu still comes in: the tap waits for the menu to be in and
    /// then opens the button's menu.</summary>
    [Fact]
    public void A_burger_button_tapped_while_the_menu_comes_in_opens_its_menu()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        var ui = tour.Game<DuskwoldUISystem>()!;
        foreach (var frames in FramesAfterTheClose)
        {
            tour.Tap(MainScreensBuilder.BurgerButtonName);
            tour.Step(frames);
            Assert.True(ui.TopmostMenu is Duskwold.UI.Screens.Hud.Settings.BurgerMenu);
            tour.Tap("BurgerSettingsButton");
            tour.StepUntil(() => ui.TopmostMenu is { MenuId: Duskwold.UI.Screens.Hud.Settings.SettingsMenu.Id, IsVisible: true }, 120,
                $"the settings from a tap {frames} frames after the burger opened");
            while (ui.TopmostMenu != null)
            {
                tour.Back();
                tour.StepUntil(() => !ui.IsTransitioning, 120, "a menu closing");
            }
            tour.StepUntil(() => BareMainScreen(ui), 120, "the main screen again");
        }
    }

    [Fact]
    public void Every_popup_with_a_way_to_close_closes_on_Escape_and_nothing_under_it_does()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        var ui = tour.Game<DuskwoldUISystem>()!;
        var popups = tour.Game<PopupLayer>()!;

        // the full-screen offer over the bare main screen: Escape closes it, and the screen stays as it is
        tour.OnMainThread(() => tour.Game<IFullscreenOfferMenu>()!.ShowMenu("VURO_GEMS_PACK_01", null));
        tour.Step(30);
        Assert.IsType<FullscreenOfferMenu>(ui.TopmostMenu);
        tour.Back();
        tour.Step(30);
        Assert.True(BareMainScreen(ui));

        // over a menu: Escape closes a question undecided, neither answer given, and the menu under it stays open
        tour.Tap(MainScreensBuilder.BurgerButtonName);
        tour.Step(30);
        var burger = ui.TopmostMenu;
        Assert.NotNull(burger);
        var answers = new List<bool>();
        var undecided = 0;
        tour.OnMainThread(() => popups.ShowQuestion("Question", "Title", "Body", "Yes", "No", Color.White, answers.Add, undecided: () => undecided++));
        tour.Back();
        tour.Step(2);
        Assert.Equal((0, 1), (answers.Count, undecided));
        Assert.Null(popups.Current);
        Assert.Same(burger, ui.TopmostMenu);

        // a cover has no way to close: it keeps the key from the menu under it
        var cover = tour.OnMainThread(() => popups.ShowCover("Wait", "Title", "Body"));
        tour.Back();
        tour.Step(30);
        Assert.Same(cover, popups.Current);
        Assert.Same(burger, ui.TopmostMenu);
        tour.OnMainThread(() => popups.Close(cover));

        // with no popup the key goes to the menu again
        tour.Back();
        tour.StepUntil(() => BareMainScreen(ui), 120, "the burger menu closing");
    }
}
