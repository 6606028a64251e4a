/*
 * Measures the rectangles of what is really on screen in the building menus and compares them with
 * their tiles, with the window's width and with the palette. One test feeds the currency bar
 * directly; the other opens three buildings by taps, after raising the house to where its tier-up
 * is offered. Inside decides whether one rectangle fits another, and the two Assert helpers read
 * the elements visible at the moment of the call, so the right menu must be open before they run.
 */
using System.Drawing;
using Duskwold.Engine.UI;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Playthrough.UI.Buildings;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Buttons;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.Playthrough.UI.Screens;

/// <summary>What the building screens draw stays where it belongs: inside its tile, on the window, and gold only
/// where gems are paid.</summary>
public sealed class ScreenFitPlaythroughTests
{
    /// <summary>
    /// The right edge a currency pill may not cross, in the same units as ScreenRect.
    /// </summary>
    private const float Window = 540f;

    /// <summary>
    /// Half a unit of slack on each side absorbs rounding: in an outer box from 10 to 50, an inner
    /// one from 9.5 to 50.5 still counts as inside.
    /// </summary>
    private static bool Inside(RectangleF inner, RectangleF outer) =>
        inner.Left >= outer.Left - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Top >= outer.Top - 0.5f && inner.Bottom <= outer.Bottom + 0.5f;

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    public void However_many_currencies_a_menu_asks_for_the_bar_keeps_every_pill_and_its_icon_on_the_window(int count)
    {
        using var tour = BuildingScreensTour.EnterFirstCity();
        var ui = tour.Game<DuskwoldUISystem>()!;
        string[] ids = ["gems", "wood", "gold", "food", "stone", "plank", "iron"];
        // Takes the first ids of the list, so a count of 3 shows gems, wood and gold, and 7 uses
        // them all. A count above 7 would show only 7 pills and fail the check below.
        ui.RelevantCurrenciesWidget.SetData(ids.Take(count).Select(id => new RelevantCurrencyData(id, true)).ToList(), false);
        tour.Step(3);

        var pills = tour.Loop.Ui.VisibleElements.Where(e => e.Name.StartsWith("Currency_", StringComparison.Ordinal)).ToList();
        Assert.Equal(count, pills.Count);
        foreach (var pill in pills)
        {
            Assert.True(pill.ScreenRect.Left >= 0f && pill.ScreenRect.Right <= Window, $"{pill.Name} at {pill.ScreenRect} runs off the window");
            // Single also demands that each pill has exactly one visible icon as a direct child;
            // none or two would throw.
            var icon = tour.Loop.Ui.VisibleElements.Single(e => e.Object.Parent == pill.Object && e.Name == "Icon");
            Assert.True(Inside(icon.ScreenRect, pill.ScreenRect), $"the icon of {pill.Name} sticks out of it");
        }
    }

    [Fact]
    public void The_tabs_and_recipe_tiles_keep_their_lines_inside_their_frames_and_the_tier_up_is_no_gem_button()
    {
        using var tour = BuildingScreensTour.EnterFirstCity();
        var house = tour.Game<IBuildingsSystem>()!.Find("C01_HOUSE_01")!;
        // Levels the house to the end of its tier, where the menu shows the tier-up button looked
        // up below. It also stops when no further level can be had, so it cannot spin for ever on
        // a blocked house.
        while (!house.Model.IsLastLevelOfTier && house.LevelUpSubController.CanLevelUp(out _))
            _ = house.LevelUpSubController.TryLevelUp(null);
        tour.Step(2);
        BuildingMenuTour.TapBuilding(tour, "C01_SAWMILL");
        AssertCellLinesInside(tour, "Level");
        BuildingMenuTour.TapBuilding(tour, "C01_HOUSE_01");
        AssertOnlyGemButtonsAreGold(tour);
        var upgrade = tour.Find(BuildingMenuBuilder.TierUpButtonName).Object.GetComponent<ButtonBase>()!;
        // The tier-up must wear the confirm colour; the check before it only rules out gold
        // without a gem.
        Assert.Equal(UiPalette.Confirm, upgrade.Background!.Color);

        BuildingScreensTour.EnterThirdCityWithWorkshopAndBarracks(tour);
        BuildingMenuTour.TapBuilding(tour, "C03_BLACKSMITH");
        AssertCellLinesInside(tour, "Locked");
        AssertOnlyGemButtonsAreGold(tour);
    }

    /// <summary>Each shown line of that name lies within the face of the tile it is written on.</summary>
    private static void AssertCellLinesInside(CityTour tour, string line)
    {
        var elements = tour.Loop.Ui.VisibleElements;
        var tiles = elements.Where(e => e.Name == "Face").ToList();
        // Pairs a line with the Face that shares its parent, and drops empty lines and those with
        // no such tile.
        var lines = elements.Where(e => e.Name == line && !string.IsNullOrEmpty(e.Text))
            .Select(e => (Text: e, Tile: tiles.FirstOrDefault(t => t.Object.Parent == e.Object.Parent)))
            .Where(pair => pair.Tile.Object != null).ToList();
        // Without this, a renamed element would leave nothing to compare and the loop would pass
        // on an empty list.
        Assert.NotEmpty(lines);
        foreach (var (text, tile) in lines)
        {
            // the tile's wooden frame is 8 reference units wide: 4 pixels in the window
            var face = RectangleF.Inflate(tile.ScreenRect, -4f, -4f);
            // With a tile from 0 to 100 the face runs from 4 to 96, and Inside's slack lets the
            // line reach from 3.5 to 96.5.
            Assert.True(Inside(text.ScreenRect, face), $"\"{text.Text}\" at {text.ScreenRect} runs over the frame of its tile {tile.ScreenRect}");
        }
    }

    /// <summary>Gold is the gems' colour: a shown gold button shows the gem it costs.</summary>
    private static void AssertOnlyGemButtonsAreGold(CityTour tour)
    {
        // Elements without a button give null, which the pattern drops together with buttons that
        // have no background.
        var gold = tour.Loop.Ui.VisibleElements.Select(e => e.Object.GetComponent<ButtonBase>())
            .Where(b => b is { Background.Color: var c } && c == UiPalette.Premium).Distinct().ToList();
        // The gem may sit anywhere beneath the button. A screen with no gold button passes, as the
        // rule only limits those that are shown.
        foreach (var button in gold)
            Assert.True(button!.SceneObject.GetComponentsInChildren<Image>().Any(i => i.Sprite?.Name == "icon_currency_gems"),
                $"{button.SceneObject.Name} is gold but shows no gem");
    }
}
