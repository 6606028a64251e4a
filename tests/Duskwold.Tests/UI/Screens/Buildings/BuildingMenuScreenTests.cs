using Duskwold.Game.Requirements.Domain;
using Duskwold.Modules.Buildings.Services;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Modules.Improvements.Installer;
using Duskwold.Modules.Units.Installer;
using Duskwold.Modules.TimeToGems.Domain;
using Duskwold.Server.Configuration;
using Duskwold.TestSupport;
using Duskwold.Tests.Modules.Buildings;
using Duskwold.UI.Main.Services;
using Duskwold.UI.Screens.Buildings.Installer;
using Duskwold.UI.Screens.Buildings.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.UI.Screens.Buildings;

/// <summary>The building menu alone, over the real buildings module and currencies: it shows a producer, levels it up by a tap and closes.</summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class BuildingMenuScreenTests
{
    private static Config City() => new Config()
        .Add(Named(Building("MILL", "Producer", "MILL", initialLevel: 1), "SAWMILL", "C01_SAWMILL"), Tier("MILL", 1, 5, 0, levelResources: ["wood"], levelCosts: [10], growths: [0.5f]), Tier("MILL", 2, 5, 40, ["wood"], [20]))
        .Producer("MILL", "wood", 2, 1).Workers("MILL", 0, 0.1f, 0, 2);

    /// <summary>A row with the texts of a building of the game's content.</summary>
    private static BuildingGameStaticModel Named(BuildingGameStaticModel row, string kind, string unique)
    {
        (row.localization_key, row.unique_localization_key) = (kind, unique);
        return row;
    }

    /// <summary>The building screens on a screen fixture over the buildings' test world (the game's texts, real).</summary>
    private sealed class Menu : IDisposable
    {
        public Menu(bool window = false, Config? city = null)
        {
            Screen = new ScreenFixture(window);
            World = (city ?? City()).Start(w =>
            {
                w.Container.Install(new ImprovementsInstaller());
                // the barracks' panel reads the unit catalogue
                w.Container.Install(new UnitsInstaller());
            }, Screen.Engine);
            World.Container.Resolve<IImprovementsGameService>().Initialize();
            Mill = World.Create<ProducerBuildingController>("MILL");
            BuildingScreensOnFixture.Show(Screen, World.Container);
        }

        public ScreenFixture Screen { get; }

        public BuildingsWorld World { get; }

        public ProducerBuildingController Mill { get; }

        public void Open(string buildingId)
        {
            Screen.Controller<BuildingMenuController>().ShowOrRefreshMenu(buildingId);
            Screen.StepUntil(() => Screen.CanTap(BuildingMenuBuilder.CloseButtonName), "the building's menu opening");
        }

        public void Dispose()
        {
            World.Dispose();
            Screen.Dispose();
        }
    }

    [Fact]
    public void A_producers_menu_levels_it_up_by_a_tap_and_closes_by_its_cross()
    {
        using var menu = new Menu();
        var (screen, world) = (menu.Screen, menu.World);
        world.Currencies.Add("wood", 100);
        menu.Open("MILL");
        var level = menu.Mill.Model.Level;
        Assert.Equal(["Old Sawmill", "Tier 1", "Cuts wood."], screen.TextsWithin("Header").Distinct());

        screen.Tap(BuildingMenuBuilder.ImproveButtonName);
        screen.Step(5);

        Assert.Equal(level + 1, menu.Mill.Model.Level);
        Assert.Equal(85, world.Currencies.Get("wood")); // the price shown, 10 × 1.5
        screen.Tap(BuildingMenuBuilder.CloseButtonName);
        screen.Step(30);
        Assert.False(screen.Menus.IsMenuOpened(BuildingMenu.Id));
    }

    /// <summary>
    /// However many costs the next level has and however long their amounts, they stay inside the Improve button's
    /// face and every amount reads whole (a house's later tiers cost three currencies).
    /// </summary>
    [Theory]
    [InlineData(new[] { "wood" }, new[] { 12f })]
    [InlineData(new[] { "wood", "stone" }, new[] { 9_999f, 9_999f })]
    [InlineData(new[] { "wood", "stone", "food" }, new[] { 10f, 6f, 4f })]
    [InlineData(new[] { "wood", "stone", "food" }, new[] { 1_234f, 5_678f, 9_999f })]
    [InlineData(new[] { "wood", "stone", "food" }, new[] { 99_990f, 888_800f, 77_770_000f })]
    public void The_costs_of_the_next_level_fit_the_improve_button(string[] currencies, float[] costs)
    {
        using var menu = new Menu(city: Costing(currencies, costs));
        menu.Open("MILL");
        menu.Screen.Step(2);

        var face = VisibleElementSearch.FindWithin(menu.Screen.VisibleTree, BuildingMenuBuilder.ImproveButtonName, "Face").ScreenRect;
        var drawn = menu.Screen.VisibleTree.Where(e => VisibleElementSearch.HasAncestor(e.Object, BuildingMenuBuilder.ImproveButtonName)
            && VisibleElementSearch.HasAncestor(e.Object, "Costs") && (e.Text is { Length: > 0 } || e.Sprite != null)).ToList();
        Assert.Equal(currencies.Length * 2, drawn.Count);
        Assert.All(drawn, e => Assert.True(LabelFit.Within(LabelFit.Drawn(e) ?? e.ScreenRect, face), $"{e.Name} \"{e.Text}\" at {e.ScreenRect} leaves the button's face {face}"));
        Assert.Empty(LabelFit.Misfits(drawn));
    }

    /// <summary>The mill of <see cref="City"/> whose every level costs these amounts.</summary>
    private static Config Costing(string[] currencies, float[] costs) => new Config()
        .Add(Named(Building("MILL", "Producer", "MILL", initialLevel: 1), "SAWMILL", "C01_SAWMILL"), Tier("MILL", 1, 5, 0, levelResources: currencies, levelCosts: costs, growths: [.. costs.Select(_ => 0f)]))
        .Producer("MILL", "wood", 2, 1).Workers("MILL", 0, 0.1f, 0, 2);

    [ScreenshotFact]
    public void The_menu_is_drawn()
    {
        using (var menu = new Menu(window: true))
        {
            menu.World.Currencies.Add("wood", 100);
            menu.Open("MILL");
            menu.Screen.Step(30);
            menu.Screen.Screenshot("buildings", "producer_menu.png");
        }
        using var three = new Menu(window: true, Costing(["wood", "stone", "food"], [1_234f, 56_780f, 9_999f]));
        three.Open("MILL");
        three.Screen.Step(30);
        three.Screen.Screenshot("buildings", "producer_menu_three_costs.png");
    }
}
