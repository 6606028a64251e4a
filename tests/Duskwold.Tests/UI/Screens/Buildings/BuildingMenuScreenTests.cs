using Duskwold.Modules.Buildings.Services;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Server.Configuration;
using Duskwold.TestSupport;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Framework.Widgets.Utils;
using Duskwold.Framework.Shared.Vocabulary;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.UI.Screens.Buildings;

/// <summary>The building menu alone, over the real buildings module and currencies: it shows a producer, levels it up by a tap and closes.</summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class BuildingMenuScreenTests
{
    private static Config City()
    {
        var city = new Config()
            .Add(Named(Building("MILL", "Producer", "MILL", initialLevel: 1), "SAWMILL", "C01_SAWMILL"), Tier("MILL", 1, 5, 0, levelResources: ["wood"], levelCosts: [10], growths: [0.5f]), Tier("MILL", 2, 5, 40, ["wood"], [20]))
            .Producer("MILL", "wood", 2, 1).Workers("MILL", 0, 0.1f, 0, 2)
            .Add(Building("WONDER", "Wonder"), Tier("WONDER", 1, 1, 0, ["wood"], [30]));
        city.Model.improvements = Improvements();
        return city;
    }

    /// <summary>Nine improvements of the mill (with its rank, ten cells: more than the strip holds), the second premium,
    /// the third kept in every village, their levels paid in <paramref name="currency"/>.</summary>
    private static Dictionary<string, ImprovementGameStaticModel> Improvements(string currency = "wood") => Enumerable.Range(0, 9).ToDictionary(i => "SAWS_" + i, i => new ImprovementGameStaticModel
    {
        id = "SAWS_" + i, building_subtype = "MILL", levels = 3, localization = "SHARP_SAWS", bonus_id = "PRODUCTION",
        improvement_type = i == 1 ? ImprovementsConstants.PREMIUM_IMPROVEMENT_TYPE : "research", is_permanent = i == 2,
        levelup_resources = [[currency], [currency], [currency]], levelup_costs = [[5], [10], [20]], bonus_per_level = [0.1f, 0.1f, 0.1f],
    });

    /// <summary>A row with the texts of a building of the game's content.</summary>
    private static BuildingGameStaticModel Named(BuildingGameStaticModel row, string kind, string unique)
    {
        (row.localization_key, row.unique_localization_key) = (kind, unique);
        return row;
    }

    /// <summary>The menu's fixture over <see cref="City"/> (or another city) with its mill built.</summary>
    private static BuildingMenuFixture Menu(bool window = false, Config? city = null) => new(city ?? City(), window, "MILL");

    /// <summary>The mill's first level of its second tier.</summary>
    private const int TierTwo = 7;

    /// <summary>The menu's picture is the building as it stands: a tier reached, also while the menu is open, shows the new tier's picture.</summary>
    [Fact]
    public void The_menu_s_picture_is_the_building_at_its_tier_now()
    {
        using var menu = Menu();
        menu.Open("MILL");
        menu.Screen.Step(2);
        var picture = menu.View.HeaderWidget!.BuildingImage!;
        Assert.Equal("icon_building_sawmill", picture.Sprite?.Name);
        var tierOne = picture.Sprite!.Texture.Pixels;

        var mill = (Duskwold.Modules.Buildings.Domain.BuildingModel)menu.Building<ProducerBuildingController>("MILL").Model;
        // the tier-up job lands while the menu is open, which tells the menu as a level up
        mill.RawLevel = TierTwo;
        Assert.Equal(1, mill.CurrentTierIndex);
        menu.View.OnBuildingLevelUp("MILL", isTimedLevelUp: true);
        menu.Screen.Step(2);

        Assert.Equal("icon_building_sawmill_tier_2", picture.Sprite?.Name);
        Assert.NotEqual(tierOne, picture.Sprite!.Texture.Pixels);
    }

    [ScreenshotFact]
    public void A_tiered_up_building_s_menu_is_drawn()
    {
        using var menu = Menu(window: true);
        ((Duskwold.Modules.Buildings.Domain.BuildingModel)menu.Building<ProducerBuildingController>("MILL").Model).RawLevel = TierTwo;
        menu.Open("MILL");
        menu.Screen.Step(30);
        menu.Screen.Screenshot("buildings", "producer_menu_tier_2.png");
    }

    [Fact]
    public void A_producers_menu_levels_it_up_by_a_tap_and_closes_by_its_cross()
    {
        using var menu = Menu();
        var (screen, world) = (menu.Screen, menu.World);
        world.Currencies.Add("wood", 100);
        menu.Open("MILL");
        var mill = menu.Building<ProducerBuildingController>("MILL");
        var level = mill.Model.Level;
        Assert.Equal(["Old Sawmill", "Tier 1", "Cuts wood."], screen.TextsWithin("Header").Distinct());

        screen.Tap(BuildingMenuBuilder.ImproveButtonName);
        screen.Step(5);

        Assert.Equal(level + 1, mill.Model.Level);
        Assert.Equal(85, world.Currencies.Get("wood")); // the price shown, 10 × 1.5
        screen.Tap(BuildingMenuBuilder.CloseButtonName);
        screen.Step(30);
        Assert.False(screen.Menus.IsMenuOpened(BuildingMenu.Id));
    }

    /// <summary>
    /// The rank cell heading the strip marks the building's next step and reads it again as the building rises: an
    /// arrow while its tier has levels left, the builder's tools at the tier's last level (the tier step is next), a
    /// medal and "MAX" once the last tier is full.
    /// </summary>
    [Fact]
    public void The_rank_cell_marks_the_next_step_and_follows_the_building_up()
    {
        using var menu = Menu();
        var (screen, world) = (menu.Screen, menu.World);
        world.Currencies.Add("wood", 1000);
        var mill = (Duskwold.Modules.Buildings.Domain.BuildingModel)menu.Building<ProducerBuildingController>("MILL").Model;
        mill.RawLevel = TierTwo - 2;
        menu.Open("MILL");
        screen.Step(2);
        Assert.Equal([ImprovementsPoolWidget.LevelUpIconName], RankMarks(screen));
        Assert.Equal(["Tier 1"], screen.TextsWithin(ImprovementsPoolWidget.RankCellName));

        screen.Tap(BuildingMenuBuilder.ImproveButtonName);
        screen.StepUntil(() => mill.IsLastLevelOfTier, "the tier's last level");
        // the buildings' events tell the open menu of the level, as the game's screens hear them
        menu.View.OnBuildingLevelUp("MILL", isTimedLevelUp: false);
        screen.Step(2);
        Assert.Equal([ImprovementsPoolWidget.TierUpIconName], RankMarks(screen));

        mill.RawLevel = mill.StaticModel.Tiers[^1].AccumulatedRawLevels;
        menu.View.OnBuildingLevelUp("MILL", isTimedLevelUp: true);
        screen.Step(2);
        Assert.True(mill.IsMaxed);
        Assert.Equal([ImprovementsPoolWidget.MaxedIconName], RankMarks(screen));
        Assert.Equal(["MAX"], screen.TextsWithin(ImprovementsPoolWidget.RankCellName));
    }

    /// <summary>
    /// The level-up panel's tier bar glides over a tenth of a second to a level bought while the player watches, and
    /// is set at once when the menu turns to another building or opens again after it was closed.
    /// </summary>
    [Fact]
    public void The_tier_bar_glides_to_a_level_bought_in_front_of_the_player_and_is_set_at_once_on_another_building_or_a_reopening()
    {
        var city = City().Add(Named(Building("MILL_2", "Producer", "MILL", initialLevel: 3), "SAWMILL", "C01_SAWMILL"),
            Tier("MILL_2", 1, 5, 0, levelResources: ["wood"], levelCosts: [10], growths: [0.5f]));
        using var menu = new BuildingMenuFixture(city, window: false, "MILL", "MILL_2");
        var screen = menu.Screen;
        menu.World.Currencies.Add("wood", 1000);
        float Progress(string id) => menu.Building<ProducerBuildingController>(id).Model.TierProgress;
        menu.Open("MILL");
        var state = (BuildingLevelUpWidgetCanLevelUpState)menu.View.LevelUpWidget!.CurrentState!;
        var bar = state.ProgressBar!.Slider!;
        Assert.Equal(Progress("MILL"), bar.Value, 4);

        var before = bar.Value;
        var level = menu.Building<ProducerBuildingController>("MILL").Model.Level;
        screen.Tap(BuildingMenuBuilder.ImproveButtonName);
        screen.StepUntil(() => menu.Building<ProducerBuildingController>("MILL").Model.Level > level, "the level bought");
        // the buildings' events tell the open menu of the level, as the game's screens hear them
        menu.View.OnBuildingLevelUp("MILL", isTimedLevelUp: false);
        Assert.Equal(before, bar.Value);
        screen.StepUntil(() => Math.Abs(bar.Value - Progress("MILL")) < 1e-4f, "the bar at the new level", maxFrames: 60);

        Assert.NotEqual(Progress("MILL"), Progress("MILL_2"));
        screen.Controller<BuildingMenuController>().ShowOrRefreshMenu("MILL_2");
        Assert.Equal(Progress("MILL_2"), bar.Value, 4);

        screen.Tap(BuildingMenuBuilder.CloseButtonName);
        screen.StepUntil(() => !state.SceneObject.ActiveInHierarchy, "the menu closed", maxFrames: 300);
        ((Duskwold.Modules.Buildings.Domain.BuildingModel)menu.Building<ProducerBuildingController>("MILL_2").Model).RawLevel += 1;
        screen.Controller<BuildingMenuController>().ShowOrRefreshMenu("MILL_2");
        Assert.Equal(Progress("MILL_2"), bar.Value, 4);
    }

    /// <summary>Each look of the level-up panel makes its own button ready with it, also the looks not shown yet.</summary>
    [Theory]
    [InlineData("NotBuilt")]
    [InlineData("Building")]
    [InlineData("CanLevelUp")]
    [InlineData("CanTierUp")]
    [InlineData("Upgrading")]
    public void Every_look_of_the_level_up_panel_makes_its_button_ready_with_the_panel(string look)
    {
        using var menu = Menu();
        menu.Open("MILL");
        var state = menu.View.LevelUpWidget!.SceneObject.GetComponentsInChildren<BuildingLevelUpWidgetBaseState>(includeInactive: true)
            .Single(s => s.StateID == look);
        Duskwold.UI.Framework.Core.Buttons.ButtonBase button = state switch
        {
            BuildingLevelUpWidgetNotBuiltState notBuilt => notBuilt.TierUpButton!,
            BuildingLevelUpWidgetBuildingState running => running.GemsButton!,
            BuildingLevelUpWidgetCanLevelUpState levelUp => levelUp.ImproveButton!,
            BuildingLevelUpWidgetCanTierUpState tierUp => tierUp.TierUpButton!,
            _ => throw new InvalidOperationException(look),
        };
        Assert.NotNull(button.ParentCanvas);
    }

    private static string[] RankMarks(ScreenFixture screen) =>
        [.. new[] { ImprovementsPoolWidget.LevelUpIconName, ImprovementsPoolWidget.TierUpIconName, ImprovementsPoolWidget.MaxedIconName }
            .Where(mark => screen.TryFind(mark) != null)];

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
        using var menu = Menu(city: Costing(currencies, costs));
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

    /// <summary>A wonder's resource fills a bar in the resource's own look, and each add blinks it once in a tenth of a second.</summary>
    [Fact]
    public void A_wonders_resource_bar_wears_the_resources_look_and_blinks_at_each_add()
    {
        using var menu = Menu();
        var screen = menu.Screen;
        menu.World.Create<WonderBuildingController>("WONDER");
        menu.World.Currencies.Add("wood", 100);
        menu.Open("WONDER");
        var row = Assert.Single(((WonderResourcesStateWidget)menu.View.WonderWidget!.CurrentState!).Rows);
        var bar = row.ProgressBar!;
        Assert.Equal(["icon_bar_wood_bg", "icon_bar_wood_fill", "icon_bar_wood_outline"], new[] { bar.Background, bar.Fill, bar.Outline }.Select(image => image!.Sprite?.Name));
        Assert.All(new[] { bar.Background, bar.Fill, bar.Outline }, image => Assert.Equal(Duskwold.Engine.UI.ImageType.Sliced, image!.Type));

        screen.TapAt(VisibleElementSearch.Centre(VisibleElementSearch.FindWithin(screen.VisibleTree, "WonderResource_wood", BuildingMenuBuilder.AddResourceButtonName)));
        var flash = new List<float>();
        for (var frame = 0; frame <= BuildingResourceProgressBar.FlashSeconds / EngineDriver.FrameSeconds + 1; frame++)
        {
            flash.Add(bar.FlashImage!.Color.A);
            screen.Step();
        }
        // one blink: up to full and back to clear within the tenth of a second
        var peaks = Enumerable.Range(0, flash.Count - 1).Count(i => flash[i] > 0.5f && flash[i] > (i == 0 ? 0f : flash[i - 1]) && flash[i] >= flash[i + 1]);
        Assert.Equal(1, peaks);
        Assert.InRange(flash.Max(), 0.9f, 1f);
        Assert.Equal(0f, flash[^1]);
    }

    /// <summary>A wonder raised to its last level has nothing left to gather: its panel goes at the menu's next refresh.</summary>
    [Fact]
    public void A_wonder_at_its_maximum_hides_its_panel_on_the_next_refresh()
    {
        using var menu = Menu();
        menu.World.Create<WonderBuildingController>("WONDER");
        menu.Open("WONDER");
        Assert.True(menu.View.WonderWidget!.SceneObject.ActiveSelf);

        var wonder = (Duskwold.Modules.Buildings.Domain.BuildingModel)menu.Building<WonderBuildingController>("WONDER").Model;
        wonder.RawLevel = wonder.StaticModel.MaxRawLevel;
        Assert.True(wonder.IsMaxed);
        menu.View.Refresh();
        Assert.False(menu.View.WonderWidget.SceneObject.ActiveSelf);
    }

    /// <summary>A resource's bar look is its own; one without takes the first resource's; with no looks at all there is none.</summary>
    [Theory]
    [InlineData("stone", "icon_bar_stone_bg", "icon_bar_stone_fill", "icon_bar_stone_outline")]
    [InlineData("gems", "icon_bar_wood_bg", "icon_bar_wood_fill", "icon_bar_wood_outline")]
    [InlineData(null, null, null, null)]
    public void A_resources_bar_look_is_its_own_or_else_the_first_resources(string? resource, string? background, string? fill, string? outline)
    {
        var settings = resource == null ? new Duskwold.Modules.Currencies.Domain.ProduceResourcesSettings() : Duskwold.Content.Settings.ResourcesSettingsAssets.ProduceResources();
        var looks = new ResourceGeneratorsUIService(settings);
        var id = resource ?? "wood";
        Assert.Equal((background, fill, outline), (looks.GetProducerBarBGForResource(id), looks.GetProducerBarFillForResource(id), looks.GetProducerBarOutlineForResource(id)));
    }

    [Fact]
    public void A_wonders_tier_up_tells_of_its_gathered_resources_in_the_costs_place()
    {
        using var menu = Menu();
        var screen = menu.Screen;
        var wonder = menu.World.Create<WonderBuildingController>("WONDER");
        var tierUp = screen.Controller<TierUpMenuController>();
        tierUp.ShowMenu(screen.Resolve<ITierUpUIModelsService>().GetBuildingTierUpModel("WONDER")!);
        screen.StepUntil(() => screen.CanTap(TierUpMenu.CloseButtonName), "the wonder's tier-up screen");
        var view = (TierUpMenu)tierUp.View;

        Assert.False(view.Costs!.SceneObject.ActiveSelf);
        Assert.True(view.WonderMissingResourcesContent!.ActiveSelf);
        Assert.Contains("Gather its resources first", screen.TextsWithin("WonderContent"));
        Assert.False(view.TierUpButton!.Interactable);

        wonder.AddToStorage("wood", 30, notify: false);
        screen.Step();
        Assert.True(view.WonderAllResourcesGatheredContent!.ActiveSelf);
        Assert.False(view.WonderMissingResourcesContent.ActiveSelf);
        Assert.True(view.TierUpButton!.Interactable);

        // a building that is no wonder shows its costs
        tierUp.ShowMenu(screen.Resolve<ITierUpUIModelsService>().GetBuildingTierUpModel("MILL")!);
        screen.Step(2);
        Assert.True(view.Costs.SceneObject.ActiveSelf);
        Assert.False(view.WonderContent!.ActiveSelf);
    }

    [Theory]
    [InlineData(3, 6, false, false)]
    [InlineData(4, 1, true, false)]
    [InlineData(5, 7, true, true)]
    public void The_tier_up_keeps_every_requirement_and_unlock_and_scrolls_past_what_it_shows_at_once(int requirements, int unlocks, bool requirementsScroll, bool unlocksScroll)
    {
        using var menu = Menu();
        var screen = menu.Screen;
        var rows = (FakeRequirements)screen.Resolve<Duskwold.Game.Requirements.Domain.IRequirementsSystem>();
        // the mill's second tier asks for buildings and opens castle rooms
        for (var i = 0; i < requirements; i++)
            rows.Rows.Add(new Duskwold.Game.Requirements.Domain.RequirementStaticModel("NEED_" + i, "MILL", "BUILDING_TIER", 2, "HOUSE_" + i, eRequirementType.BUILDING_TIER, 1));
        for (var i = 0; i < unlocks; i++)
            rows.Rows.Add(new Duskwold.Game.Requirements.Domain.RequirementStaticModel("OPEN_" + i, "ROOM_" + i, "CASTLE_ROOM", 1, "MILL", eRequirementType.BUILDING_TIER, 2));
        var tierUp = screen.Controller<TierUpMenuController>();
        tierUp.ShowMenu(screen.Resolve<ITierUpUIModelsService>().GetBuildingTierUpModel("MILL")!);
        screen.StepUntil(() => screen.CanTap(TierUpMenu.CloseButtonName), "the mill's tier-up screen");
        var view = (TierUpMenu)tierUp.View;

        Assert.Equal(Enumerable.Range(0, requirements).Select(i => "HOUSE_" + i), view.RequirementRows.Select(r => r.Model!.RequiredId));
        Assert.Equal(Enumerable.Range(0, unlocks).Select(i => "ROOM_" + i), view.UnlockCells.Select(c => c.Model!.UnlockId));
        Assert.Equal((requirementsScroll, unlocksScroll), (view.RequirementsScroll, view.UnlocksScroll));
        // the first line and the first cell show at the start of each list, the build time below stays clear of both
        Assert.Contains(view.RequirementRows[0].NameText, screen.TextsWithin("Requirements"));
        Assert.Empty(LabelFit.Misfits(screen.VisibleTree).Select(m => $"\"{m.Label.Text}\" {m.Fault}"));
    }

    /// <summary>A mill at its first tier whose second costs <paramref name="price"/> of <paramref name="currency"/>.</summary>
    private static Config MillTieringUpFor(string currency, int price = 20) => new Config()
        .Add(Named(Building("MILL", "Producer", "MILL", initialLevel: 1), "SAWMILL", "C01_SAWMILL"), Tier("MILL", 1, 1, 0, levelResources: ["wood"], levelCosts: [10], growths: [0f]),
            Tier("MILL", 2, 5, 40, [currency], [price]))
        .Producer("MILL", "wood", 2, 1).Workers("MILL", 0, 0.1f, 0, 2);

    [Fact]
    public void A_tier_up_short_of_gold_offers_the_gold_instead_of_greying_its_button()
    {
        using var menu = Menu(city: MillTieringUpFor("gold"));
        var screen = menu.Screen;
        var tierUp = screen.Controller<TierUpMenuController>();
        tierUp.ShowMenu(screen.Resolve<ITierUpUIModelsService>().GetBuildingTierUpModel("MILL")!);
        screen.StepUntil(() => screen.CanTap(TierUpMenu.TierUpButtonName), "the tier-up's button taking a press while short of gold");

        var mill = menu.Building<Duskwold.Modules.Buildings.Domain.IBuildingController>("MILL").Model;
        var level = mill.RawLevel;
        screen.Tap(TierUpMenu.TierUpButtonName);
        screen.Step(2);
        Assert.Equal(["ShowNotEnoughShopCurrencyPopup(20, gold, Resources, Gold, )"], menu.CurrencyPopups);
        Assert.Equal(level, mill.RawLevel);
        Assert.True(tierUp.View.IsVisible);
    }

    /// <summary>The tier step's price is written short at precision 1, as the level-up's and the improvements' are.</summary>
    [Theory]
    [InlineData(5000, "5 k")]
    [InlineData(999, "999")]
    public void A_tier_ups_price_is_written_short(int price, string shown)
    {
        using var menu = Menu(city: MillTieringUpFor("wood", price));
        var screen = menu.Screen;
        var tierUp = screen.Controller<TierUpMenuController>();
        tierUp.ShowMenu(screen.Resolve<ITierUpUIModelsService>().GetBuildingTierUpModel("MILL")!);
        screen.StepUntil(() => screen.CanTap(TierUpMenu.CloseButtonName), "the mill's tier-up screen");

        Assert.Equal([shown], screen.TextsWithin("Costs"));
    }

    /// <summary>A cost's icon explains its currency: a tap shows the currency's description in the text tooltip over it.</summary>
    [Theory]
    [InlineData("wood")]
    [InlineData("gold")]
    public void A_tier_up_costs_icon_explains_its_currency_when_tapped(string currency)
    {
        using var menu = Menu(city: MillTieringUpFor(currency));
        var screen = menu.Screen;
        var tierUp = screen.Controller<TierUpMenuController>();
        tierUp.ShowMenu(screen.Resolve<ITierUpUIModelsService>().GetBuildingTierUpModel("MILL")!);
        screen.StepUntil(() => screen.CanTap(TierUpMenu.CloseButtonName), "the mill's tier-up screen");
        var tooltip = screen.Menus.TooltipWidget!;
        Assert.False(tooltip.SceneObject.ActiveInHierarchy);

        screen.TapAt(VisibleElementSearch.Centre(VisibleElementSearch.FindWithin(screen.VisibleTree, "Costs", CurrencyCostListWidget.IconName)));
        screen.StepUntil(() => tooltip.SceneObject.ActiveInHierarchy, "the cost's tooltip");

        var texts = screen.Resolve<Duskwold.Engine.Localization.Localization>();
        Assert.Equal(texts.Get(currency.ToUpperInvariant() + "_DESC", "CURRENCY"), tooltip.Text);
    }

    private sealed class CountingListener : ITierUpMenuEventsListener
    {
        public int Presses { get; private set; }

        public void OnTierUpButtonClicked() => Presses++;
    }

    /// <summary>The pay button repeats while held, as every currency button does; the tier-up is asked for once per
    /// press all the same, as a castle room's paid step may still be on its way when the next repeat comes.</summary>
    [Fact]
    public void Holding_the_tier_up_button_asks_for_one_tier_up()
    {
        using var menu = Menu(city: MillTieringUpFor("wood"));
        menu.World.Currencies.Add("wood", 100);
        var screen = menu.Screen;
        var tierUp = screen.Controller<TierUpMenuController>();
        tierUp.ShowMenu(screen.Resolve<ITierUpUIModelsService>().GetBuildingTierUpModel("MILL")!);
        screen.StepUntil(() => screen.CanTap(TierUpMenu.TierUpButtonName), "the tier-up's button taking a press");
        var view = (TierUpMenu)tierUp.View;
        var listener = new CountingListener();
        view.Listener = listener;

        screen.Hold(TierUpMenu.TierUpButtonName, 1.5);

        Assert.True(view.TierUpButton!.ClicksCount > 2, $"the held button clicked {view.TierUpButton.ClicksCount} times");
        Assert.Equal(1, listener.Presses);
        screen.Tap(TierUpMenu.TierUpButtonName);
        Assert.Equal(2, listener.Presses);
    }

    [Fact]
    public void Holding_the_tier_up_button_short_of_gold_offers_the_gold_once()
    {
        using var menu = Menu(city: MillTieringUpFor("gold"));
        var screen = menu.Screen;
        var tierUp = screen.Controller<TierUpMenuController>();
        tierUp.ShowMenu(screen.Resolve<ITierUpUIModelsService>().GetBuildingTierUpModel("MILL")!);
        screen.StepUntil(() => screen.CanTap(TierUpMenu.TierUpButtonName), "the tier-up's button taking a press while short of gold");

        screen.Hold(TierUpMenu.TierUpButtonName, 1.5);

        // the question ends the press: the held button clicks no more under it
        Assert.Equal(1, ((TierUpMenu)tierUp.View).TierUpButton!.ClicksCount);
        Assert.Equal(["ShowNotEnoughShopCurrencyPopup(20, gold, Resources, Gold, )"], menu.CurrencyPopups);
    }

    [Fact]
    public void The_dig_sites_tier_up_names_what_it_opens_within_its_cell()
    {
        var city = City().Add(Building(RequirementsUIModelsService.ExcavationId, "Wonder"), Tier(RequirementsUIModelsService.ExcavationId, 1, 1, 0, ["wood"], [30]));
        using var menu = Menu(city: city);
        var screen = menu.Screen;
        menu.World.Create<WonderBuildingController>(RequirementsUIModelsService.ExcavationId);
        var tierUp = screen.Controller<TierUpMenuController>();
        tierUp.ShowMenu(screen.Resolve<ITierUpUIModelsService>().GetBuildingTierUpModel(RequirementsUIModelsService.ExcavationId)!);
        screen.StepUntil(() => screen.CanTap(TierUpMenu.CloseButtonName), "the dig site's tier-up screen");
        var cell = Assert.Single(((TierUpMenu)tierUp.View).UnlockCells, c => c.CurrentState == nameof(eUnlockType.ExcavationMinigame));
        Assert.Equal("Dig site", cell.AmountText);
        var label = screen.VisibleTree.Where(e => e.Object == cell.AmountLabel!.SceneObject).ToList();
        Assert.Single(label);
        Assert.Empty(LabelFit.Misfits(label).Select(m => $"\"{m.Label.Text}\" {m.Fault}"));
    }

    /// <summary>
    /// While a tutorial lets the player tap one cell of the strip only, a drag that starts on that cell leaves the
    /// strip where it stands (the cell is to be tapped, not scrolled away); without the filter the same drag scrolls.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_drag_on_the_one_cell_a_tutorial_lets_through_does_not_scroll_the_strip(bool filtered, bool scrolls)
    {
        using var menu = Menu();
        var screen = menu.Screen;
        menu.Open("MILL");
        var strip = menu.View.ImprovementsPool!.Content!.RectTransform;
        const string cell = ImprovementsPoolWidget.CellPrefix + "MILL" + ImprovementsConstants.ID_SEPARATOR + "SAWS_1";
        var from = VisibleElementSearch.Centre(screen.Find(cell));
        if (filtered)
            screen.Engine.Ui.EventSystem.Filter.ClickableObject = cell;
        var before = strip.AnchoredPosition.X;

        screen.Drag(from, from - new System.Numerics.Vector2(300f, 0f), frames: 10);

        Assert.Equal(scrolls, strip.AnchoredPosition.X < before - 50f);
    }

    [Fact]
    public void The_improvements_strip_scrolls_past_what_it_holds_marks_premium_and_permanent_ones_and_links_a_castle_lock_to_its_room()
    {
        using var menu = Menu();
        var screen = menu.Screen;
        menu.Locks.Pending = new RequirementData("THRONE_TAXES", eRequirementType.CASTLE_IMPROVEMENT, 1);
        menu.Open("MILL");
        var view = (BuildingMenu)screen.Controller<BuildingMenuController>().View;
        var pool = view.ImprovementsPool!;

        Assert.Equal(9, pool.CellCount);
        Assert.True(pool.IsScrollable);

        screen.Tap(ImprovementsPoolWidget.CellPrefix + "MILL" + ImprovementsConstants.ID_SEPARATOR + "SAWS_1");
        screen.Step(2);
        var detail = view.ImprovementWidget!;
        Assert.True(detail.PremiumBg!.SceneObject.Parent!.ActiveSelf);
        Assert.False(detail.PermanentContent!.ActiveSelf);
        Assert.Equal("Needs a castle improvement first", detail.StateText);
        Assert.True(detail.NavigationWidget!.SceneObject.ActiveSelf);
        Assert.Equal("THRONE_TAXES, in its room", detail.NavigationWidget.TooltipText);

        screen.Tap(ImprovementsPoolWidget.CellPrefix + "SAWS_2");
        screen.Step(2);
        Assert.True(detail.PermanentContent.ActiveSelf);
        Assert.False(detail.PremiumBg.SceneObject.Parent!.ActiveSelf);

        // a level held by the building's own tier says which tier it waits for
        menu.Locks.Pending = new RequirementData("MILL", eRequirementType.PARENT_BUILDING_TIER, 3);
        screen.Step(2);
        Assert.Equal("Tier 3", detail.StateText);
        Assert.False(detail.NavigationWidget.SceneObject.ActiveSelf);

        // with nothing to wait for, the lock and its link go
        menu.Locks.Pending = null;
        screen.Step(2);
        Assert.False(detail.NavigationWidget.SceneObject.ActiveSelf);

        // a cell at the strip's edge, selected, is scrolled into view
        screen.Tap(ImprovementsPoolWidget.CellPrefix + "MILL" + ImprovementsConstants.ID_SEPARATOR + "SAWS_6");
        screen.Step(2);
        Assert.True(pool.Content!.RectTransform.AnchoredPosition.X < 0f, "the cell at the edge scrolled into view");
    }

    /// <summary>How far the cell's middle stands from the middle of the strip's view.</summary>
    private static float OffCentre(ImprovementsPoolWidget pool, string improvementId)
    {
        var viewport = pool.Scroll!.Viewport!;
        var cell = pool.Container!.Find(ImprovementsPoolWidget.CellPrefix + improvementId)!.RectTransform;
        return UIExtensions.TransformBoundsTo(cell, viewport).Center.X - viewport.Rect.Center.X;
    }

    private const string FifthSaw = "MILL" + ImprovementsConstants.ID_SEPARATOR + "SAWS_4";

    /// <summary>A tapped cell glides to the strip's middle over a moment, starting a frame after the tap.</summary>
    [Fact]
    public void A_selected_cell_glides_to_the_middle_of_the_strip()
    {
        using var menu = Menu();
        var screen = menu.Screen;
        menu.Open("MILL");
        var pool = menu.View.ImprovementsPool!;
        screen.Step(2);
        var start = OffCentre(pool, FifthSaw);
        Assert.True(start > 1f, "the fifth cell starts right of the middle");

        screen.Tap(ImprovementsPoolWidget.CellPrefix + FifthSaw);
        screen.Step();
        Assert.Equal(start, OffCentre(pool, FifthSaw), 3);
        screen.Step(2);
        Assert.InRange(OffCentre(pool, FifthSaw), 1f, start - 1f);
        screen.StepUntil(() => MathF.Abs(OffCentre(pool, FifthSaw)) < 0.5f, "the cell centred");
    }

    /// <summary>
    /// A selection made while the strip is hidden is scrolled to once it shows again; shown again with the rank cell
    /// selected (or nothing asked while hidden) the strip is back at its start.
    /// </summary>
    [Fact]
    public void The_strip_shown_again_scrolls_to_a_selection_made_while_hidden_else_to_its_start()
    {
        using var menu = Menu();
        var screen = menu.Screen;
        menu.Open("MILL");
        var view = menu.View;
        var pool = view.ImprovementsPool!;
        IImprovementUIModel Model(string id) => pool.Models.Single(m => m.ImprovementId == id);
        float Offset() => pool.Content!.RectTransform.AnchoredPosition.X;

        pool.SceneObject.SetActive(false);
        view.OnImprovementSelected(Model(FifthSaw));
        screen.Step(20);
        Assert.Equal(0f, Offset());
        pool.SceneObject.SetActive(true);
        screen.StepUntil(() => MathF.Abs(OffCentre(pool, FifthSaw)) < 0.5f, "the selection made while hidden centred");

        // shown again with nothing asked meanwhile: back at the start
        pool.SceneObject.SetActive(false);
        pool.SceneObject.SetActive(true);
        screen.Step(20);
        Assert.Equal(0f, Offset());

        // the rank cell selected while hidden: the start too
        screen.Tap(ImprovementsPoolWidget.CellPrefix + FifthSaw);
        screen.StepUntil(() => MathF.Abs(OffCentre(pool, FifthSaw)) < 0.5f, "the tapped cell centred");
        pool.SceneObject.SetActive(false);
        view.OnImprovementSelected(null);
        pool.SceneObject.SetActive(true);
        screen.Step(20);
        Assert.Equal(0f, Offset());
    }

    /// <summary>An improvement chosen by its id is shown as a tap on its cell shows it; an id without a cell changes nothing.</summary>
    [Fact]
    public void An_improvement_chosen_by_its_id_is_shown_as_a_tap_shows_it()
    {
        using var menu = Menu();
        var screen = menu.Screen;
        menu.Open("MILL");
        var view = menu.View;
        var pool = view.ImprovementsPool!;

        pool.SelectImprovementProgramatically("MILL" + ImprovementsConstants.ID_SEPARATOR + "NO_SUCH_SAW");
        screen.Step(2);
        Assert.Null(pool.SelectedImprovementModel);
        Assert.True(view.LevelUpWidget!.SceneObject.ActiveSelf);

        pool.SelectImprovementProgramatically(FifthSaw);
        screen.Step(2);
        Assert.Equal(FifthSaw, pool.SelectedImprovementModel?.ImprovementId);
        Assert.Equal((FifthSaw, eSelectBuildingImprovementType.IMPROVEMENT), view.Selection);
        Assert.True(view.ImprovementWidget!.SceneObject.ActiveSelf);
        Assert.False(view.LevelUpWidget.SceneObject.ActiveSelf);
        screen.StepUntil(() => MathF.Abs(OffCentre(pool, FifthSaw)) < 0.5f, "the chosen cell centred");
    }

    /// <summary>
    /// A refill keeps the selected improvement: a list that still holds it marks its cell again; one without it marks
    /// no cell, not even the rank cell, while the selection stays stored.
    /// </summary>
    [Fact]
    public void A_refill_keeps_the_selection_and_marks_no_cell_while_the_list_lacks_it()
    {
        using var menu = Menu();
        var screen = menu.Screen;
        menu.Open("MILL");
        var pool = menu.View.ImprovementsPool!;
        var rank = screen.Resolve<ITierUpUIModelsService>().GetRankSelectUIModel("MILL", eTierUpContext.Building);
        var all = pool.Models.ToList();
        bool Marked(string cell) => pool.Container!.Find(cell)!.Find("Face")!.GetComponent<Duskwold.Engine.UI.Image>()!.Color == Duskwold.UI.Framework.Core.Kit.UiPalette.KingdomGold;
        List<string> MarkedCells() => [.. pool.Container!.Children.Where(c => c.ActiveSelf && Marked(c.Name)).Select(c => c.Name)];

        screen.Tap(ImprovementsPoolWidget.CellPrefix + "SAWS_2");
        screen.Step(2);
        Assert.Equal([ImprovementsPoolWidget.CellPrefix + "SAWS_2"], MarkedCells());

        pool.SetData([.. all.Where(m => m.ImprovementId != "SAWS_2")], rank);
        Assert.Equal("SAWS_2", pool.SelectedImprovementModel?.ImprovementId);
        Assert.Empty(MarkedCells());

        pool.SetData(all, rank);
        Assert.Equal([ImprovementsPoolWidget.CellPrefix + "SAWS_2"], MarkedCells());
    }

    /// <summary>
    /// An improvement's upgrade mark shows only while it can level up and is not the chosen cell: it comes with the
    /// stone that pays its level (a currency the bar does not show while the building's level is on it), leaves when
    /// the cell is chosen and comes back when the rank cell is.
    /// </summary>
    [Fact]
    public void The_upgrade_mark_shows_while_an_improvement_can_level_up_and_is_not_chosen()
    {
        var city = City();
        city.Model.improvements = new Dictionary<string, ImprovementGameStaticModel>
        {
            ["STONE_SAWS"] = new() { id = "STONE_SAWS", building_subtype = "MILL", levels = 2, localization = "SHARP_SAWS", bonus_id = "PRODUCTION",
                levelup_resources = [["stone"], ["stone"]], levelup_costs = [[5], [5]], bonus_per_level = [0.1f, 0.1f] },
        };
        using var menu = Menu(city: city);
        var screen = menu.Screen;
        menu.Open("MILL");
        var pool = menu.View.ImprovementsPool!;
        var cell = ImprovementsPoolWidget.CellPrefix + pool.Models[0].ImprovementId;
        bool Marked() => pool.Container!.Find(cell)!.Find("Indicator")!.ActiveSelf;
        screen.Step(2);
        Assert.False(Marked());

        menu.World.Currencies.Add("stone", 5);
        // the currencies' events tell the open menu of the amount, as the game's screens hear them
        menu.View.OnCurrencyUpdated("stone", 5, 5);
        screen.StepUntil(Marked, "the mark shown once the level is paid for");

        screen.Tap(cell);
        screen.StepUntil(() => !Marked(), "the mark gone from the chosen cell");

        screen.Tap(ImprovementsPoolWidget.RankCellName);
        screen.StepUntil(Marked, "the mark back once the rank cell is chosen");
    }

    /// <summary>
    /// Held by the building's tier, an improvement that has a level keeps its cell's unlocked look with its level; one
    /// without any is greyed and shows no level.
    /// </summary>
    [Fact]
    public void A_cell_held_by_the_tier_looks_unlocked_once_it_has_a_level_and_greyed_before()
    {
        using var menu = Menu();
        var screen = menu.Screen;
        menu.World.Currencies.Add("wood", 100);
        menu.Open("MILL");
        const string bought = "MILL" + ImprovementsConstants.ID_SEPARATOR + "SAWS_0";
        const string untouched = "MILL" + ImprovementsConstants.ID_SEPARATOR + "SAWS_4";
        screen.Tap(ImprovementsPoolWidget.CellPrefix + bought);
        screen.Step(2);
        screen.Tap(ImprovementWidget.UpgradeButtonName);
        screen.StepUntil(() => menu.World.Container.Resolve<IImprovementsSystem>().Find(bought)!.Model.Level == 1, "the improvement bought");

        menu.Locks.Pending = new RequirementData("MILL", eRequirementType.PARENT_BUILDING_TIER, 3);
        screen.Tap(ImprovementsPoolWidget.RankCellName);
        screen.Step(2);
        var pool = menu.View.ImprovementsPool!;
        float Grey(string id) => pool.Container!.Find(ImprovementsPoolWidget.CellPrefix + id)!.Find("Icon")!.GetComponent<Duskwold.Engine.UI.Image>()!.Desaturation;
        Assert.Equal(eImprovementWidgetState.RequiresHigherTier, pool.Models.Single(m => m.ImprovementId == bought).State);
        Assert.Equal((0f, true), (Grey(bought), screen.TextsWithin(ImprovementsPoolWidget.CellPrefix + bought).Contains("1")));
        Assert.Equal(1f, Grey(untouched));
        Assert.Empty(screen.TextsWithin(ImprovementsPoolWidget.CellPrefix + untouched));
    }

    /// <summary>
    /// The detail's upgrade button is a pay button: short of gold, which the shop sells, a press offers the gold and
    /// buys nothing; short of wood, which it does not, the button greys; with the price there but a requirement of
    /// another kind holding the level, it greys too.
    /// </summary>
    [Theory]
    [InlineData("gold", 0, false, true)]
    [InlineData("wood", 0, false, false)]
    [InlineData("gold", 100, true, false)]
    public void An_improvements_upgrade_short_of_gold_offers_it_and_greys_only_when_nothing_can_be_bought(string currency, int held, bool locked, bool pressable)
    {
        var city = City();
        city.Model.improvements = Improvements(currency);
        using var menu = Menu(city: city);
        var screen = menu.Screen;
        menu.World.Currencies.Add(currency, held);
        if (locked)
            menu.Locks.Pending = new RequirementData("MILL", eRequirementType.GLOBAL_STATISTIC, 3);
        menu.Open("MILL");
        const string id = "MILL" + ImprovementsConstants.ID_SEPARATOR + "SAWS_0";
        screen.Tap(ImprovementsPoolWidget.CellPrefix + id);
        screen.Step(2);
        var detail = menu.View.ImprovementWidget!;
        Assert.Equal(eImprovementWidgetState.Idle, detail.Model!.State);

        Assert.Equal(pressable, detail.Button!.Interactable);
        if (pressable)
        {
            screen.Tap(ImprovementWidget.UpgradeButtonName);
            screen.Step(2);
            Assert.Equal(["ShowNotEnoughShopCurrencyPopup(5, gold, Resources, Gold, )"], menu.CurrencyPopups);
        }

        Assert.Equal(0, menu.World.Container.Resolve<IImprovementsSystem>().Find(id)!.Model.Level);
    }

    /// <summary>
    /// What holds an improvement's next level decides its detail's and its cell's looks: a tier locks one without a
    /// level, a research holds it in its own look, a requirement of another kind leaves the detail idle (its button
    /// unpressable); a cell with a level stays unlocked.
    /// </summary>
    [Theory]
    [InlineData(eRequirementType.PARENT_BUILDING_TIER, 0, eImprovementWidgetState.Locked, eSelectImprovementWidgetState.Locked)]
    [InlineData(eRequirementType.PARENT_BUILDING_TIER, 1, eImprovementWidgetState.RequiresHigherTier, eSelectImprovementWidgetState.Unlocked)]
    [InlineData(eRequirementType.CASTLE_IMPROVEMENT, 0, eImprovementWidgetState.RequiresCastleImprovement, eSelectImprovementWidgetState.Locked)]
    [InlineData(eRequirementType.GLOBAL_STATISTIC, 0, eImprovementWidgetState.Idle, eSelectImprovementWidgetState.Locked)]
    [InlineData(eRequirementType.GLOBAL_STATISTIC, 2, eImprovementWidgetState.Idle, eSelectImprovementWidgetState.Unlocked)]
    public void An_improvements_looks_follow_what_holds_its_next_level_and_whether_it_has_a_level(eRequirementType held, int level,
        eImprovementWidgetState detail, eSelectImprovementWidgetState cell)
    {
        using var menu = Menu();
        const string id = "MILL" + ImprovementsConstants.ID_SEPARATOR + "SAWS_0";
        ((Duskwold.Modules.Improvements.Services.ImprovementController)menu.World.Container.Resolve<IImprovementsSystem>().Find(id)!)
            .Load(new Duskwold.Modules.Improvements.Persistence.ImprovementSaveModel { id = id, level = level });
        menu.Locks.Pending = new RequirementData("MILL", held, 3);

        var model = menu.Screen.Resolve<IImprovementsUIModelsService>().GetImprovementsForBuilding("MILL").Single(m => m.ImprovementId == id);

        Assert.Equal((detail, cell), (model.State, model.SelectState));
    }

    /// <summary>
    /// An improvement's level reads "-" before its first, then the level alone; its next level's price is written
    /// short at precision 1 ("1.5 k"), and at its last level it has none.
    /// </summary>
    [Theory]
    [InlineData(0, "-", "1.5 k")]
    [InlineData(1, "1", "2.5 k")]
    [InlineData(3, "3", null)]
    public void An_improvements_level_and_next_price_read_as_its_card_shows_them(int level, string levelText, string? price)
    {
        var city = City();
        city.Model.improvements = new Dictionary<string, ImprovementGameStaticModel>
        {
            ["GOLD_SAWS"] = new() { id = "GOLD_SAWS", building_subtype = "MILL", levels = 3, localization = "SHARP_SAWS", bonus_id = "PRODUCTION",
                improvement_type = "research", levelup_resources = [["wood"], ["wood"], ["wood"]], levelup_costs = [[1500], [2500], [4000]],
                bonus_per_level = [0.1f, 0.1f, 0.1f] },
        };
        using var menu = Menu(city: city);
        const string id = "MILL" + ImprovementsConstants.ID_SEPARATOR + "GOLD_SAWS";
        ((Duskwold.Modules.Improvements.Services.ImprovementController)menu.World.Container.Resolve<IImprovementsSystem>().Find(id)!)
            .Load(new Duskwold.Modules.Improvements.Persistence.ImprovementSaveModel { id = id, level = level });

        var model = menu.Screen.Resolve<IImprovementsUIModelsService>().GetImprovementsForBuilding("MILL").Single(m => m.ImprovementId == id);

        Assert.Equal(levelText, model.LevelFormatted);
        Assert.Equal(price == null ? [] : [price], model.NextLevelCosts.Select(c => c.ValueFormatted));
    }

    /// <summary>
    /// An improvement's sentence is its kind's text, while its name is its own; "{target}" in a unit-tier
    /// improvement's sentence names the unit whose higher ranks it opens.
    /// </summary>
    [Fact]
    public void An_improvements_sentence_is_its_kinds_and_a_unit_tier_one_names_its_unit()
    {
        var city = City();
        city.Model.improvements = new Dictionary<string, ImprovementGameStaticModel>
        {
            ["MASONS"] = new() { id = "MASONS", unique_localization_key = "MASTER_MASONS", localization = "SHARP_SAWS", building_subtype = "MILL", levels = 1,
                bonus_id = nameof(eBonusType.UNIT_UNLOCK_TIER), bonus_target = "KNIGHT", improvement_type = "research",
                levelup_resources = [["wood"]], levelup_costs = [[5]], bonus_per_level = [1f] },
        };
        using var menu = Menu(city: city);
        var improvement = menu.World.Container.Resolve<IImprovementsSystem>().Find("MILL" + ImprovementsConstants.ID_SEPARATOR + "MASONS")!;
        var battles = Duskwold.Tests.Game.CallLog.Create<Duskwold.UI.Screens.Battles.Services.IBattlesUIService>([], log =>
            log.Answers[nameof(Duskwold.UI.Screens.Battles.Services.IBattlesUIService.GetUnitNameLocalized)] = a => "Knights of " + a[0]);

        var model = new BuildingImprovementUIModel(improvement, menu.World.Buildings.Find("MILL"), menu.Screen.Resolve<BuildingScreenTexts>(), menu.Locks,
            menu.Screen.Resolve<IBonusesUIService>(), null, battles);

        Assert.Equal("Master Masons", model.Name);
        Assert.StartsWith("Sawmills produce ", model.Description, StringComparison.Ordinal);
        Assert.EndsWith(" more Knights of KNIGHT.", model.Description, StringComparison.Ordinal);
    }

    /// <summary>
    /// "{output_currency}" becomes the glyph of what a producer makes, after the present → next bonus of a level
    /// between the first and the last; a house makes nothing, so there the token stays as written.
    /// </summary>
    [Fact]
    public void An_improvements_output_token_names_a_producers_goods_and_stays_on_a_house()
    {
        var city = City().Add(Building("HOUSE", "House", "HOUSE", initialLevel: 1), Tier("HOUSE", 1, 5));
        city.Model.improvements = new[] { "MILL", "HOUSE" }.ToDictionary(subtype => "MORE_" + subtype, subtype => new ImprovementGameStaticModel
        {
            id = "MORE_" + subtype, building_subtype = subtype, levels = 5, localization = "INCREASE_CONVERSION", bonus_id = nameof(eBonusType.OUTPUT_BONUS),
            levelup_resources = [["wood"], ["wood"], ["wood"], ["wood"], ["wood"]], levelup_costs = [[5], [5], [5], [5], [5]],
            bonus_per_level = [0.1f, 0.2f, 0.3f, 0.4f, 0.5f],
        });
        using var menu = new BuildingMenuFixture(city, false, "MILL", "HOUSE");
        var improvements = menu.World.Container.Resolve<IImprovementsSystem>();
        string Description(string building)
        {
            var id = building + ImprovementsConstants.ID_SEPARATOR + "MORE_" + building;
            ((Duskwold.Modules.Improvements.Services.ImprovementController)improvements.Find(id)!)
                .Load(new Duskwold.Modules.Improvements.Persistence.ImprovementSaveModel { id = id, level = 2 });
            return new BuildingImprovementUIModel(improvements.Find(id)!, menu.World.Buildings.Find(building), menu.Screen.Resolve<BuildingScreenTexts>(),
                menu.Locks, menu.Screen.Resolve<IBonusesUIService>(), null, null).Description;
        }

        Assert.Equal("Converts <style=\"Positive Number\">+20%</style> → <style=\"Positive Number\">+30%</style> more <sprite name=\"icon_currency_wood\">.",
            Description("MILL"));
        Assert.EndsWith(" more {output_currency}.", Description("HOUSE"), StringComparison.Ordinal);
    }

    /// <summary>A level bought fills the shown improvement's bar over a moment; another improvement shows its own level at once.</summary>
    [Fact]
    public void The_level_bar_fills_to_a_new_level_and_jumps_to_another_improvement()
    {
        using var menu = Menu();
        var screen = menu.Screen;
        menu.World.Currencies.Add("wood", 100);
        menu.Open("MILL");
        var view = (BuildingMenu)screen.Controller<BuildingMenuController>().View;
        const string first = "MILL" + ImprovementsConstants.ID_SEPARATOR + "SAWS_0";
        screen.Tap(ImprovementsPoolWidget.CellPrefix + first);
        screen.Step(2);
        var fill = view.ImprovementWidget!.ProgressFill!.RectTransform;
        Assert.Equal(0f, fill.AnchorMax.X);

        screen.Tap(ImprovementWidget.UpgradeButtonName);
        screen.StepUntil(() => menu.World.Container.Resolve<IImprovementsSystem>().Find(first)!.Model.Level == 1, "the improvement bought");
        screen.Step();
        var oneLevel = 1f / 3f;
        Assert.InRange(fill.AnchorMax.X, 0f, oneLevel * 0.9f);
        screen.StepUntil(() => Math.Abs(fill.AnchorMax.X - oneLevel) < 1e-4f, "the bar filled to the new level");

        screen.Tap(ImprovementsPoolWidget.CellPrefix + "SAWS_2");
        screen.Step();
        Assert.Equal(0f, fill.AnchorMax.X);
    }

    /// <summary>
    /// The bar over the menu shows what the chosen improvement's next level costs; once its last level is bought the
    /// level's currency leaves the bar, as the improvement has nothing left to buy.
    /// </summary>
    [Fact]
    public void An_improvement_s_last_level_bought_takes_its_cost_off_the_currency_bar()
    {
        var city = City();
        city.Model.improvements = new Dictionary<string, ImprovementGameStaticModel>
        {
            ["STONE_SAWS"] = new() { id = "STONE_SAWS", building_subtype = "MILL", levels = 1, localization = "SHARP_SAWS", bonus_id = "PRODUCTION",
                improvement_type = "research", levelup_resources = [["stone"]], levelup_costs = [[5]], bonus_per_level = [0.1f] },
        };
        using var menu = Menu(city: city);
        var screen = menu.Screen;
        menu.World.Currencies.Add("stone", 5);
        menu.Open("MILL");
        var view = (BuildingMenu)screen.Controller<BuildingMenuController>().View;
        string[] Bar() => [.. screen.Menus.RelevantCurrencies!.Widgets.Where(w => w.IsShown).Select(w => w.Name["Currency_".Length..]).Order()];
        const string saws = "MILL" + ImprovementsConstants.ID_SEPARATOR + "STONE_SAWS";
        screen.Tap(ImprovementsPoolWidget.CellPrefix + saws);
        screen.Step(2);
        Assert.Contains("stone", Bar());

        screen.Tap(ImprovementWidget.UpgradeButtonName);
        screen.StepUntil(() => menu.World.Container.Resolve<IImprovementsSystem>().Find(saws)!.Model.Level == 1, "the improvement bought");
        // the game's menu hears of the level through the buildings' menus port, which this world keeps to itself
        view.OnImprovementLeveledUp(saws, false, "MILL", eBonusType.OUTPUT_BONUS);
        screen.Step(2);

        Assert.DoesNotContain("stone", Bar());
    }

    /// <summary>
    /// The mill's next tier asks for five villagers; two built houses could give them, the first in order dearer to
    /// grow. The requirement's line leads to the house most worth growing: the cheaper one while neither can grow now,
    /// the first in order once both can.
    /// </summary>
    [Fact]
    public void A_tier_ups_villagers_requirement_leads_to_the_house_most_worth_growing()
    {
        var city = new Config()
            .Add(Named(Building("MILL", "Producer", "MILL", initialLevel: 1), "SAWMILL", "C01_SAWMILL"), Tier("MILL", 1, 1, 0, levelResources: ["wood"], levelCosts: [10], growths: [0f]),
                Tier("MILL", 2, 5, 40, ["wood"], [20], population: 5))
            .Producer("MILL", "wood", 2, 1).Workers("MILL", 0, 0.1f, 0, 2)
            .Add(House("HOUSE_A", 1), Tier("HOUSE_A", 1, 3, 0, levelResources: ["wood"], levelCosts: [50], growths: [0f]))
            .Add(House("HOUSE_B", 2), Tier("HOUSE_B", 1, 3, 0, levelResources: ["wood"], levelCosts: [5], growths: [0f]));
        using var menu = Menu(city: city);
        var screen = menu.Screen;
        menu.World.Create<HouseController>("HOUSE_A");
        menu.World.Create<HouseController>("HOUSE_B");
        screen.Controller<TierUpMenuController>().ShowMenu(screen.Resolve<ITierUpUIModelsService>().GetBuildingTierUpModel("MILL")!);
        var requirement = TierUpRequirementWidget.NamePrefix + RequirementUIType.Population;
        screen.StepUntil(() => screen.CanTap(requirement), "the mill's tier-up screen with its villagers line");

        screen.Tap(requirement);
        menu.World.Currencies.Add("wood", 100);
        screen.Tap(requirement);

        Assert.Equal(["NavigateToBuilding(HOUSE_B)", "NavigateToBuilding(HOUSE_A)"], menu.Navigations);
    }

    /// <summary>
    /// A tier-up line of a kind with nowhere to lead (the kingdom's progress, the building's own family) is reported as
    /// such and goes nowhere; a building's line leads to it and reports nothing.
    /// </summary>
    [Theory]
    [InlineData(eRequirementType.GLOBAL_STATISTIC, "battles_won", "Unhandled requirementType = GLOBAL_STATISTIC")]
    [InlineData(eRequirementType.PARENT_BUILDING_TIER, "MILL", "Unhandled requirementType = PARENT_BUILDING_TIER")]
    [InlineData(eRequirementType.BUILDING_TIER, "MILL", null)]
    public void A_tier_up_line_of_a_kind_that_leads_nowhere_is_reported(eRequirementType type, string requiredId, string? reported)
    {
        using var menu = Menu();
        var screen = menu.Screen;
        var rows = (FakeRequirements)screen.Resolve<Duskwold.Game.Requirements.Domain.IRequirementsSystem>();
        rows.Rows.Add(new Duskwold.Game.Requirements.Domain.RequirementStaticModel("NEED", "MILL", "BUILDING_TIER", 2, requiredId, type, 3));
        screen.Controller<TierUpMenuController>().ShowMenu(screen.Resolve<ITierUpUIModelsService>().GetBuildingTierUpModel("MILL")!);
        var line = TierUpRequirementWidget.NamePrefix + requiredId;
        screen.StepUntil(() => screen.CanTap(line), "the mill's tier-up screen with its line");

        var errors = new List<string>();
        using (Duskwold.Framework.FrameworkLog.Listen((level, message) => { if (level == Duskwold.Framework.FrameworkLogLevel.Error) errors.Add(message); }))
        {
            screen.Tap(line);
        }

        Assert.Equal(reported == null ? [] : [reported], errors);
        Assert.Equal(reported == null ? ["NavigateToBuilding(MILL)"] : [], menu.Navigations);
    }

    private static BuildingGameStaticModel House(string id, int order)
    {
        var row = Building(id, "House", "HOUSE", initialLevel: 1);
        row.order = order;
        return row;
    }

    [ScreenshotFact]
    public void The_menu_is_drawn()
    {
        using (var menu = Menu(window: true))
        {
            menu.World.Currencies.Add("wood", 100);
            menu.Open("MILL");
            menu.Screen.Step(30);
            menu.Screen.Screenshot("buildings", "producer_menu.png");
            menu.Locks.Pending = new RequirementData("THRONE_TAXES", eRequirementType.CASTLE_IMPROVEMENT, 1);
            menu.Screen.Tap(ImprovementsPoolWidget.CellPrefix + "MILL" + ImprovementsConstants.ID_SEPARATOR + "SAWS_1");
            menu.Screen.Step(20);
            menu.Screen.Screenshot("buildings", "improvement_premium_castle_lock.png");
            menu.Locks.Pending = null;
            menu.Screen.Tap(ImprovementsPoolWidget.CellPrefix + "SAWS_2");
            menu.Screen.Step(20);
            menu.Screen.Screenshot("buildings", "improvement_permanent.png");
            var wonder = menu.World.Create<WonderBuildingController>("WONDER");
            menu.Screen.Controller<TierUpMenuController>().ShowMenu(menu.Screen.Resolve<ITierUpUIModelsService>().GetBuildingTierUpModel("WONDER")!);
            menu.Screen.Step(40);
            menu.Screen.Screenshot("buildings", "wonder_tier_up.png");
            menu.Screen.Controller<TierUpMenuController>().HideMenu();
            // a wonder part gathered: its resource's bar in the resource's look
            wonder.AddToStorage("wood", 12, notify: false);
            menu.Open("WONDER");
            menu.Screen.Step(30);
            menu.Screen.Screenshot("buildings", "wonder_menu.png");
        }
        using var three = Menu(window: true, Costing(["wood", "stone", "food"], [1_234f, 56_780f, 9_999f]));
        three.Open("MILL");
        three.Screen.Step(30);
        three.Screen.Screenshot("buildings", "producer_menu_three_costs.png");
    }
}
