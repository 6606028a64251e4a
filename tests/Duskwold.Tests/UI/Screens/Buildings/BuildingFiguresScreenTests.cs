using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Server.Configuration;
using Duskwold.TestSupport;
using Duskwold.UI.Screens.Buildings.Views;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.UI.Screens.Buildings;

/// <summary>
/// The figures of the building panels on the screen fixture, over the real buildings and improvements: a workshop's
/// queue, speed and materials with their breakdowns, each breakdown's lines named after their sources, the arrows of
/// a chosen improvement, the produce button's flash, the currency bar of the chosen cell, and the workers button
/// that opens the workers overview at the building's row.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class BuildingFiguresScreenTests
{
    private const string Sep = ImprovementsConstants.ID_SEPARATOR;

    /// <summary>
    /// A sawmill, a carpentry and a smithy (its queue of two places, then four; a timed recipe and an instant one),
    /// each with improvements of the content's names, and eleven farms round the smithy in the workers overview, so
    /// its list scrolls: the smithy's row is the eighth, the ninth a farm short of its crew.
    /// </summary>
    private static Config City()
    {
        var city = new Config()
            .Add(Named(Building("MILL", "Producer", "MILL", initialLevel: 1, actionTime: 60), "SAWMILL", "C01_SAWMILL", 1),
                Tier("MILL", 1, 5, 0, levelResources: ["wood"], levelCosts: [10], growths: [0f]))
            .Producer("MILL", "wood", 8, 0).Workers("MILL", 0, 0f, 0, 2)
            .Add(Named(Building("SAW", "Converter", "SAW", initialLevel: 1, actionTime: 30), "CARPENTRY", "C01_CARPENTRY", 2),
                Tier("SAW", 1, 5, 0, levelResources: ["wood"], levelCosts: [10], growths: [0f]))
            .Converter("SAW", "planks", 2, 1, ("wood", 10)).Workers("SAW", 0, 0f, 0, 2)
            .Add(Named(Building("SMITHY", "Workshop", "SMITHY", initialLevel: 1), "BLACKSMITH", "C03_BLACKSMITH", 8),
                Tier("SMITHY", 1, 5, 0, levelResources: ["stone"], levelCosts: [10], growths: [0f]), Tier("SMITHY", 2, 5))
            .Workers("SMITHY", 1, 0f, 0, 2)
            .Recipe("RECIPE_IRON_INGOT", "iron_ingot", 1, "30s", 1, 1, ("iron", 3))
            .Recipe("RECIPE_BRICK", "brick", 1, "0", 1, 1, ("iron", 1), ("wood", 2))
            .Workshop("SMITHY", [2, 4], "RECIPE_IRON_INGOT", "RECIPE_BRICK");
        // the workshop's items, as the content has them
        foreach (var item in new[] { "iron_ingot", "brick" })
            city.Model.resources.TryAdd(item, Modules.Currencies.CurrencyWorld.Row(item, city.Model.resources.Count));
        for (var i = 0; i < Farms; i++)
        {
            var id = "FARM_" + i;
            city.Add(Named(Building(id, "Producer", id, initialLevel: 1), "FARM", "C01_FARM", i < 5 ? 3 + i : 4 + i), Tier(id, 1, 2))
                .Producer(id, "food", 1, 0).Workers(id, id == ShortFarm ? 1 : 0, 0f, 0, 1);
        }

        city.Model.improvements = new Dictionary<string, ImprovementGameStaticModel>
        {
            ["SAWS"] = Improvement("MILL", eBonusType.OUTPUT_BONUS, "SHARP_SAWS", "stone"),
            ["MASONS"] = Improvement("MILL", eBonusType.COST_REDUCTION, "MASTER_MASONS", "food"),
            ["GUILD"] = Improvement("SAW", eBonusType.INPUT_REDUCTION, "CARPENTERS_GUILD", "stone"),
            ["HAMMERS"] = Improvement("SMITHY", eBonusType.QUEUE_SPEED_BONUS, "FORGE_SHARP", "food"),
            ["BELLOWS"] = Improvement("SMITHY", eBonusType.INPUT_REDUCTION, "IRRIGATION", "food"),
            ["BLADES"] = SkillImprovement("MILL", "FORGE_SHARP", levels: 3),
        };
        foreach (var (id, row) in city.Model.improvements)
            row.id = id;
        return city;
    }

    private const int Farms = 11;

    /// <summary>The wooden frame round a panel's face, at the reference size.</summary>
    private const float PanelFrame = 9f;
    private const string ShortFarm = "FARM_5";

    private static readonly string[] Buildings = ["MILL", "SAW", "SMITHY", .. Enumerable.Range(0, Farms).Select(i => "FARM_" + i)];

    /// <summary>One level that adds a quarter, for five of a currency.</summary>
    private static ImprovementGameStaticModel Improvement(string subtype, eBonusType bonus, string localization, string currency) => new()
    {
        building_subtype = subtype, levels = 1, localization = localization, bonus_id = bonus.ToString(), bonus_target = "self",
        levelup_resources = [[currency]], levelup_costs = [[5]], bonus_per_level = [0.25f],
    };

    /// <summary>An improvement that gives a battle skill, a level of the skill per level of the improvement.</summary>
    private static ImprovementGameStaticModel SkillImprovement(string subtype, string skill, int levels) => new()
    {
        building_subtype = subtype, levels = levels, localization = skill, bonus_id = nameof(eBonusType.UNIT_ADD_SKILL), bonus_target = "SOLDIER",
        bonus_extra = skill, levelup_resources = [.. Enumerable.Repeat(new List<string> { "food" }, levels)],
        levelup_costs = [.. Enumerable.Repeat(new List<float> { 5 }, levels)], bonus_per_level = [.. Enumerable.Range(1, levels).Select(i => (float)i)],
    };

    [Theory]
    [InlineData(0, "of FORGE_SHARP_LVL_01")]
    [InlineData(1, "of FORGE_SHARP_LVL_01 to FORGE_SHARP_LVL_02")]
    [InlineData(3, "of FORGE_SHARP_LVL_03")]
    public void An_improvement_that_gives_a_battle_skill_is_told_in_the_skills_words_for_its_level_and_the_next(int level, string asked)
    {
        using var menu = Menu();
        var id = "MILL" + Sep + "BLADES";
        ((Duskwold.Modules.Improvements.Services.ImprovementController)menu.World.Container.Resolve<IImprovementsSystem>().Find(id)!)
            .Load(new Duskwold.Modules.Improvements.Persistence.ImprovementSaveModel { id = id, level = level });
        var model = menu.Screen.Resolve<Duskwold.UI.Screens.Buildings.Services.IImprovementsUIModelsService>()
            .GetImprovementsForBuilding("MILL").Single(m => m.ImprovementId == id);

        Assert.EndsWith(asked, model.Description, StringComparison.Ordinal);
    }

    private static BuildingGameStaticModel Named(BuildingGameStaticModel row, string kind, string unique, int order)
    {
        (row.localization_key, row.unique_localization_key, row.order) = (kind, unique, order);
        return row;
    }

    private static BuildingMenuFixture Menu(bool window = false) => new(City(), window, Buildings);

    /// <summary>The smithy with its worker and that much iron, its menu open.</summary>
    private static IWorkshopBuildingController OpenStaffedSmithy(BuildingMenuFixture menu, int iron)
    {
        var smithy = menu.Building<IWorkshopBuildingController>("SMITHY");
        smithy.Workers.TryAssignWorker(out _);
        menu.World.Currencies.Add("iron", iron);
        menu.Open("SMITHY");
        return smithy;
    }

    private static string Cell(string building, string improvement) => ImprovementsPoolWidget.CellPrefix + building + Sep + improvement;

    /// <summary>Buys the improvement through its detail, as a player does: its cell, then its upgrade button.</summary>
    private static void Buy(BuildingMenuFixture menu, string building, string improvement)
    {
        menu.World.Currencies.Add("stone", 100);
        menu.World.Currencies.Add("food", 100);
        menu.Screen.Tap(Cell(building, improvement));
        menu.Screen.Step(2);
        menu.Screen.Tap(ImprovementWidget.UpgradeButtonName);
        menu.Screen.StepUntil(() => menu.World.Container.Resolve<IImprovementsSystem>().Find(building + Sep + improvement)!.Model.Level == 1, "the improvement bought");
        menu.Screen.Tap(ImprovementsPoolWidget.RankCellName);
        menu.Screen.Step(2);
    }

    /// <summary>Taps a "?" and reads the bonuses tooltip it opens, every text in it from the top.</summary>
    private static IReadOnlyList<string> Breakdown(BuildingMenuFixture menu, string button)
    {
        menu.Screen.Tap(button);
        menu.Screen.StepUntil(() => menu.Screen.Menus.BonusesTooltipWidget!.IsShown, "the breakdown opening");
        menu.Screen.Step(2);
        var texts = menu.Screen.TextsWithin("BonusesTooltip");
        menu.Screen.Menus.BonusesTooltipWidget!.Hide(instantly: true);
        menu.Screen.Step();
        return texts;
    }

    /// <summary>A workshop's strip starts with the items it makes, each with how much of it is held; a card buys
    /// nothing and shows its item in the workshop's panel below.</summary>
    [Fact]
    public void A_workshops_strip_lists_its_items_before_its_improvements_and_an_items_card_leads_to_its_making_below()
    {
        using var menu = Menu();
        var screen = menu.Screen;
        menu.World.Currencies.Add("brick", 19_740);
        menu.Open("SMITHY");
        var pool = menu.View.ImprovementsPool!;
        var workshop = menu.View.Panels.OfType<BuildingWorkshopWidget>().Single();

        Assert.Equal(["iron_ingot", "brick"], pool.Models.Take(2).Select(m => m.ImprovementId));
        Assert.Equal(["SMITHY" + Sep + "BELLOWS", "SMITHY" + Sep + "HAMMERS"], pool.Models.Skip(2).Select(m => m.ImprovementId).Order());
        Assert.Equal(["-"], screen.TextsWithin(ImprovementsPoolWidget.CellPrefix + "iron_ingot"));
        // the amount in the short form, whole in its cell
        var held = VisibleElementSearch.FindWithin(screen.VisibleTree, ImprovementsPoolWidget.CellPrefix + "brick", "Level");
        Assert.Equal("19.74 k", held.Text);
        Assert.Empty(LabelFit.Misfits([held]).Select(m => $"\"{m.Label.Text}\" {m.Fault}"));

        screen.Tap(ImprovementsPoolWidget.CellPrefix + "brick");
        screen.Step(2);
        Assert.Equal("Make it in the panel below", menu.View.ImprovementWidget!.StateText);
        Assert.False(menu.View.ImprovementWidget.Button!.SceneObject.ActiveSelf);
        Assert.Equal("brick", workshop.Selected!.ItemId);
    }

    [Fact]
    public void A_workshop_shows_its_queue_speed_and_materials_with_their_breakdowns_and_marks_what_a_chosen_improvement_raises()
    {
        using var menu = Menu();
        var screen = menu.Screen;
        menu.Open("SMITHY");
        var workshop = menu.View.Panels.OfType<BuildingWorkshopWidget>().Single();
        var figures = workshop.Attributes!;

        Assert.Equal(("2", "-", "-"), (figures.QueueLabel!.Value, figures.SpeedLabel!.Value, figures.CostsLabel!.Value));
        Assert.True(figures.QueueSizeContent!.ActiveSelf);
        Assert.Equal(["Queue", "2", "Speed", "-", "Materials", "-"], screen.TextsWithin("Attributes").Where(t => t != "?"));
        // without its workers the state says so whole in its place beside the figures
        var state = screen.VisibleTree.Where(e => e.Name == "State" && e.Text is { Length: > 0 }).ToList();
        Assert.StartsWith("Needs", Assert.Single(state).Text);
        Assert.Empty(LabelFit.Misfits(state).Select(m => $"\"{m.Label.Text}\" {m.Fault}"));
        // and inside the row's wooden frame, clear of it by more than a pixel of anti-aliasing
        var row = screen.Find("Stats");
        var frame = PanelFrame * row.ScreenRect.Width / row.Object.RectTransform.Rect.Width + LabelFit.Slack;
        var face = System.Drawing.RectangleF.Inflate(row.ScreenRect, -frame, -frame);
        Assert.True(LabelFit.Within(LabelFit.Drawn(state[0])!.Value, face), $"the state is drawn at {LabelFit.Drawn(state[0])}, the row's face is {face}");

        // the chosen improvement's figure is marked, and only while it is chosen
        screen.Tap(Cell("SMITHY", "HAMMERS"));
        screen.Step(2);
        Assert.Equal((true, false), (figures.SpeedArrow!.ActiveSelf, figures.CostsArrow!.ActiveSelf));
        screen.Tap(Cell("SMITHY", "BELLOWS"));
        screen.Step(2);
        Assert.Equal((false, true), (figures.SpeedArrow.ActiveSelf, figures.CostsArrow.ActiveSelf));
        screen.Tap(ImprovementsPoolWidget.RankCellName);
        screen.Step(2);
        Assert.Equal((false, false), (figures.SpeedArrow.ActiveSelf, figures.CostsArrow.ActiveSelf));

        Assert.Equal(["Queue", "2", "How many places the queue has at this tier.", "Base", "2", "Bonuses", "No bonuses", "Multipliers", "No multipliers"],
            Breakdown(menu, WorkshopAttributesWidget.QueueBonusesButtonName));

        Buy(menu, "SMITHY", "HAMMERS");
        Assert.Equal(("125%", "-"), (figures.SpeedLabel.Value, figures.CostsLabel.Value));
        Assert.Equal(["Speed", "+125%", "How fast the workshop produces, and what speeds it up.", "Base", "100%", "Bonuses", "Sharpened Blades", "+25%", "Multipliers", "No multipliers"],
            Breakdown(menu, WorkshopAttributesWidget.SpeedBonusesButtonName));
        Buy(menu, "SMITHY", "BELLOWS");
        Assert.Equal("125%", figures.CostsLabel.Value);
        Assert.Equal(["Materials", "+125%", "How much further the recipes' materials go, and what saves on them.", "Base", "-", "Bonuses", "Irrigation", "+25%", "Multipliers", "No multipliers"],
            Breakdown(menu, WorkshopAttributesWidget.CostsBonusesButtonName));
    }

    /// <summary>Each breakdown of the producer's and converter's figures names the improvement that makes it, not the kind of source.</summary>
    [Theory]
    [InlineData("MILL", "SAWS", BuildingMenuBuilder.OutputBonusesButtonName, new[] { "Output", "10", "What each cycle makes, and what adds to it.", "Base", "8", "Bonuses", "Sharp Saws", "+25%" })]
    [InlineData("MILL", "MASONS", BuildingMenuBuilder.CostsBonusesButtonName,
        new[] { "Improve cost", "-25%", "What takes off the price of this building's improvements.", "Full price", "-", "Bonuses", "Master Masons", "-25%" })]
    [InlineData("SAW", "GUILD", BuildingMenuBuilder.InputBonusesButtonName,
        new[] { "Inputs", "+125%", "How much further each cycle's inputs go, and what saves on them.", "Base", "-", "Bonuses", "Carpenters' Guild", "+25%" })]
    public void A_breakdown_names_each_source_of_its_figure(string building, string improvement, string button, string[] expected)
    {
        using var menu = Menu();
        menu.Open(building);
        Assert.Contains("No bonuses", Breakdown(menu, button));

        Buy(menu, building, improvement);

        Assert.Equal([.. expected, "Multipliers", "No multipliers"], Breakdown(menu, button));
    }

    /// <summary>The producer's and converter's arrows mark the figure the chosen improvement raises; the rank cell takes them away.</summary>
    [Theory]
    [InlineData("MILL", "SAWS", "OutputArrow")]
    [InlineData("MILL", "MASONS", "CostsArrow")]
    [InlineData("SAW", "GUILD", "InputsArrow")]
    public void A_chosen_improvement_marks_the_figure_it_raises(string building, string improvement, string arrow)
    {
        using var menu = Menu();
        var screen = menu.Screen;
        menu.Open(building);
        bool Marked(string name) => screen.TryFind(name) != null;
        Assert.False(Marked(arrow));

        screen.Tap(Cell(building, improvement));
        screen.Step(2);
        Assert.Equal([arrow], new[] { "OutputArrow", "TimeArrow", "CostsArrow", "InputsArrow" }.Where(Marked));

        screen.Tap(ImprovementsPoolWidget.RankCellName);
        screen.Step(2);
        Assert.False(Marked(arrow));
    }

    /// <summary>
    /// The bar over the menu shows what the chosen cell costs: an improvement's next level, a recipe's item and its
    /// ingredients; the rank cell brings back the building's own next level. What a building makes stays on it.
    /// </summary>
    [Theory]
    [InlineData("MILL", "", new[] { "gems", "wood" })]
    [InlineData("MILL", "IMPROVEMENT_SELECT_MILL_IMP_SAWS", new[] { "gems", "wood", "stone" })]
    [InlineData("MILL", "IMPROVEMENT_SELECT_MILL_IMP_MASONS", new[] { "gems", "wood", "food" })]
    [InlineData("SMITHY", "", new[] { "gems", "stone" })]
    [InlineData("SMITHY", QueueProductCellWidget.NamePrefix + "iron_ingot", new[] { "gems", "iron_ingot", "iron" })]
    [InlineData("SMITHY", QueueProductCellWidget.NamePrefix + "brick", new[] { "gems", "brick", "iron", "wood" })]
    [InlineData("SMITHY", "IMPROVEMENT_SELECT_SMITHY_IMP_HAMMERS", new[] { "gems", "food" })]
    public void The_currency_bar_shows_what_the_chosen_cell_costs(string building, string cell, string[] expected)
    {
        using var menu = Menu();
        var screen = menu.Screen;
        menu.Open(building);
        string[] Bar() => [.. screen.Menus.RelevantCurrencies!.Widgets.Where(w => w.IsShown).Select(w => w.Name["Currency_".Length..]).Order()];
        var own = Bar();

        if (cell.Length > 0)
        {
            screen.Tap(cell);
            screen.Step(2);
        }

        Assert.Equal(expected.Order(), Bar());
        screen.Tap(ImprovementsPoolWidget.RankCellName);
        screen.Step(2);
        Assert.Equal(own, Bar());
    }

    /// <summary>The workshop's workers button shows while it lacks its workers; one that has its crew shows none.</summary>
    [Fact]
    public void A_workshops_workers_button_shows_only_while_it_lacks_its_workers()
    {
        using var lacking = Menu();
        lacking.Open("SMITHY");
        Assert.True(lacking.Screen.CanTap(BuildingWorkshopWidget.FixWorkersButtonName));

        // a smithy that needs no crew works at once
        using var staffed = new BuildingMenuFixture(City().Workers("SMITHY", 0, 0f, 0, 2), false, Buildings);
        staffed.Open("SMITHY");
        Assert.Equal("Working", Assert.Single(staffed.Screen.VisibleTree, e => e.Name == "State" && e.Text is { Length: > 0 }).Text);
        Assert.Null(staffed.Screen.TryFind(BuildingWorkshopWidget.FixWorkersButtonName));
    }

    [Fact]
    public void A_paid_produce_press_flashes_the_recipe_and_knocks_once()
    {
        using var menu = Menu();
        var screen = menu.Screen;
        var smithy = OpenStaffedSmithy(menu, iron: 10);
        var workshop = menu.View.Panels.OfType<BuildingWorkshopWidget>().Single();
        var flash = workshop.ProduceFlash!.SceneObject;

        screen.Tap(BuildingWorkshopWidget.ProduceButtonName);
        screen.StepUntil(() => flash.ActiveSelf, "the recipe's flash");
        screen.StepUntil(() => !flash.ActiveSelf, "the flash over");

        Assert.Equal("iron_ingot", Assert.Single(smithy.Queue.QueueItems).ItemId);
        Assert.Single(menu.Sounds, s => s == "PlaySound(" + eSound.BuildStarted + ")");
    }

    /// <summary>Short of a material no shop sells, the produce button takes no press; with the iron in store, held, it
    /// queues again and again until the queue's two places are taken, paying for each.</summary>
    [Fact]
    public void Held_the_produce_button_queues_until_the_queue_is_full_and_short_of_iron_it_takes_no_press()
    {
        using var menu = Menu();
        var screen = menu.Screen;
        var smithy = OpenStaffedSmithy(menu, iron: 0);
        Assert.False(screen.CanTap(BuildingWorkshopWidget.ProduceButtonName));

        menu.World.Currencies.Add("iron", 10);
        screen.StepUntil(() => screen.CanTap(BuildingWorkshopWidget.ProduceButtonName), "the produce button pressable");
        screen.Hold(BuildingWorkshopWidget.ProduceButtonName, 1.5);
        screen.Step(2);

        Assert.Equal(2, smithy.Queue.QueueItems.Sum(i => i.Amount));
        Assert.Equal(4, menu.World.Currencies.Get("iron"));
    }

    /// <summary>
    /// A panel's workers button opens the workers overview with its building's row at the top of the list (the list
    /// scrolled past six rows), while the header's way in, by the menu's id, starts at the top again.
    /// </summary>
    [Theory]
    [InlineData("SMITHY", BuildingWorkshopWidget.FixWorkersButtonName)]
    [InlineData(ShortFarm, BuildingMenuBuilder.FixWorkersButtonName)]
    public void A_workers_button_opens_the_overview_at_its_buildings_row(string building, string button)
    {
        using var menu = Menu();
        var screen = menu.Screen;
        menu.Open(building);
        screen.Tap(button);
        var overview = (BuildingWorkersGeneralMenu)screen.Controller<BuildingWorkersGeneralMenuController>().View;
        float? RowTop(string id) => screen.TryFind("WorkersRow_" + id)?.ScreenRect.Top;
        float ListTop() => screen.VisibleTree.First(e => e.Object == overview.Scroll!.SceneObject).ScreenRect.Top;
        screen.StepUntil(() => overview.IsVisible && RowTop(building) is { } top && Math.Abs(top - ListTop()) < 2f, "the overview at " + building + "'s row");

        Assert.True(overview.Scroll!.VerticalNormalizedPosition < 1f, "the list scrolled down to the row");
        Assert.Null(RowTop("MILL"));

        screen.Back();
        screen.StepUntil(() => !overview.IsVisible, "the overview closed");
        // the header's way in: the overview shown by its id, for no building
        screen.Controller<BuildingWorkersGeneralMenuController>().ShowMenu();
        screen.StepUntil(() => overview.IsVisible && RowTop("MILL") is { } top && Math.Abs(top - ListTop()) < 2f, "the overview from its top");
        Assert.Equal(1f, overview.Scroll.VerticalNormalizedPosition);
    }

    /// <summary>
    /// A row of the workers overview tells what its building yields once staffed: a producer its output with what
    /// it makes a minute, a converter likewise, a workshop the glyphs of what it can craft, each with the bonus of
    /// the extra workers. Short of its crew, a row shows a figure per worker needed, lit for those it has, and no
    /// yield.
    /// </summary>
    [Fact]
    public void The_overview_rows_tell_what_a_staffed_building_yields_and_the_crew_a_short_one_lacks()
    {
        using var menu = Menu();
        var rows = Overview(menu);
        var rates = menu.Screen.Resolve<Duskwold.UI.Framework.Game.Ports.ICurrencyUIService>();
        var sawmill = menu.Building<IOutputBuildingController>("MILL");

        var mill = rows("MILL");
        Assert.True(mill.Production!.SceneObject.ActiveInHierarchy);
        Assert.Equal(rates.GetRateFormatted(60d * sawmill.GetOutputAmount(false) / sawmill.WorkTotalTimeUnscaled), mill.Production.PerMinuteLabel!.Value);
        Assert.Contains("8", mill.Production.PerMinuteLabel.Value, StringComparison.Ordinal);
        Assert.True(mill.Production.ResourceIcon!.SceneObject.ActiveInHierarchy);
        Assert.False(mill.Production.RecipesLabel!.SceneObject.ActiveSelf);
        Assert.Equal(mill.Model!.MultiplierFormatted, mill.BonusLabel!.Value);
        Assert.Empty(mill.Figures);
        Assert.True(rows("SAW").Production!.PerMinuteLabel!.SceneObject.ActiveInHierarchy);

        // the smithy needs one worker and has none: one figure, unlit, and nothing of what it makes
        var smithy = rows("SMITHY");
        Assert.False(smithy.Production!.SceneObject.ActiveInHierarchy);
        // the state in the texts' words: "UI_ACTIVE" for a staffed building, "UI_INACTIVE" for a short one
        Assert.Equal(("Working", "Inactive"), (StateText(mill), StateText(smithy)));
        Assert.Equal(1f, Assert.Single(smithy.Figures).Desaturation);

        // a smithy that needs no crew: the glyphs of the two items it crafts, no rate
        using var staffed = new BuildingMenuFixture(City().Workers("SMITHY", 0, 0f, 0, 2), false, Buildings);
        var recipes = Overview(staffed)("SMITHY").Production!;
        Assert.True(recipes.RecipesLabel!.SceneObject.ActiveInHierarchy);
        Assert.Equal("<sprite name=\"icon_currency_iron_ingot\"> <sprite name=\"icon_currency_brick\">", recipes.RecipesLabel.Value);
        Assert.False(recipes.PerMinuteLabel!.SceneObject.ActiveInHierarchy);
    }

    /// <summary>The overview's list is as tall as its rows and the gaps between them, up to five and a half rows: a
    /// cut row (and the gap above it) says the list goes on.</summary>
    [Theory]
    [InlineData(4.5f, 3, 3 * 130f + 2 * 12f)]
    [InlineData(4.5f, 9, 4.5f * 130f + 4 * 12f)]
    [InlineData(5.5f, 5, 5 * 130f + 4 * 12f)]
    [InlineData(5.5f, 14, 5.5f * 130f + 5 * 12f)]
    [InlineData(5.5f, 1, 130f)]
    public void The_overview_list_is_as_tall_as_its_rows_and_gaps_up_to_its_most(float maxToShow, int rows, float height) =>
        Assert.Equal(height, BuildingWorkersGeneralMenu.ListHeight(maxToShow, rows), 3);

    /// <summary>Fourteen buildings: five rows show whole and the sixth is cut by the list's bottom edge.</summary>
    [Fact]
    public void A_long_overview_shows_five_rows_whole_and_cuts_the_sixth()
    {
        using var menu = Menu();
        var rows = Overview(menu);
        var overview = (BuildingWorkersGeneralMenu)menu.Screen.Controller<BuildingWorkersGeneralMenuController>().View;
        var list = menu.Screen.VisibleTree.First(e => e.Object == overview.Scroll!.SceneObject).ScreenRect;
        var fifth = menu.Screen.VisibleTree.First(e => e.Object == rows("FARM_2").SceneObject).ScreenRect;
        var sixth = menu.Screen.VisibleTree.First(e => e.Object == rows("FARM_3").SceneObject).ScreenRect;

        Assert.Equal(14, overview.Rows.Count);
        Assert.True(fifth.Bottom <= list.Bottom + 1f, $"the fifth row {fifth} whole in the list {list}");
        Assert.True(sixth.Top < list.Bottom && sixth.Top + sixth.Height * 0.4f < list.Bottom && sixth.Top + sixth.Height * 0.6f > list.Bottom,
            $"the sixth row {sixth} cut about its middle by the list's edge {list}");
    }

    private static string? StateText(BuildingWorkersGeneralWidget row) =>
        row.SceneObject.FindChild("State")?.GetComponentInChildren<Duskwold.Engine.UI.Text>()?.Value;

    /// <summary>Shows the workers overview from its top and finds its rows by building.</summary>
    private static Func<string, BuildingWorkersGeneralWidget> Overview(BuildingMenuFixture menu)
    {
        var controller = menu.Screen.Controller<BuildingWorkersGeneralMenuController>();
        var overview = (BuildingWorkersGeneralMenu)controller.View;
        controller.ShowMenu();
        menu.Screen.StepUntil(() => overview.IsVisible, "the overview");
        menu.Screen.Step(2);
        return id => overview.Rows.Single(r => r.Model!.BuildingId == id);
    }

    /// <summary>A workshop not built yet titles the products it will make, whole in the title's place.</summary>
    [Fact]
    public void An_unbuilt_workshop_titles_whole_what_it_will_make()
    {
        using var menu = Menu();
        ((BuildingModel)menu.Building<IWorkshopBuildingController>("SMITHY").Model).RawLevel = 0;
        menu.Open("SMITHY");
        menu.Screen.Step(2);
        var title = menu.Screen.VisibleTree.Where(e => e.Name == "ProductsTitle" && e.Text is { Length: > 0 }).ToList();
        Assert.Equal("Once built", Assert.Single(title).Text);
        Assert.Empty(LabelFit.Misfits(title).Select(m => $"\"{m.Label.Text}\" {m.Fault}"));
    }

    [ScreenshotFact]
    public void An_unbuilt_workshop_is_drawn()
    {
        using var menu = Menu(window: true);
        ((BuildingModel)menu.Building<IWorkshopBuildingController>("SMITHY").Model).RawLevel = 0;
        menu.Open("SMITHY");
        menu.Screen.Step(30);
        menu.Screen.Screenshot("buildings", "workshop_unbuilt.png");
    }

    [ScreenshotFact]
    public void A_workshop_short_of_its_workers_is_drawn()
    {
        using var menu = Menu(window: true);
        menu.World.Currencies.Add("iron", 10);
        menu.Open("SMITHY");
        menu.Screen.Tap(QueueProductCellWidget.NamePrefix + "iron_ingot");
        menu.Screen.Step(30);
        menu.Screen.Screenshot("buildings", "workshop_without_workers.png");
    }

    [ScreenshotFact]
    public void The_figures_and_their_breakdowns_are_drawn()
    {
        using var menu = Menu(window: true);
        var screen = menu.Screen;
        var smithy = menu.Building<IWorkshopBuildingController>("SMITHY");
        smithy.Workers.TryAssignWorker(out _);
        menu.World.Currencies.Add("iron", 10);
        menu.Open("SMITHY");
        Buy(menu, "SMITHY", "HAMMERS");
        screen.Tap(QueueProductCellWidget.NamePrefix + "iron_ingot");
        screen.Tap(BuildingWorkshopWidget.ProduceButtonName);
        screen.Step(30);
        screen.Screenshot("buildings", "workshop_panel.png");
        Shoot(menu, Cell("SMITHY", "BELLOWS"), "workshop_improvement_marked");
        Shoot(menu, WorkshopAttributesWidget.SpeedBonusesButtonName, "workshop_speed_breakdown");

        Open(menu, "MILL", "MASONS");
        Shoot(menu, Cell("MILL", "SAWS"), "producer_improvement_marked");
        Shoot(menu, BuildingMenuBuilder.CostsBonusesButtonName, "producer_costs_breakdown");
        Shoot(menu, BuildingMenuBuilder.OutputBonusesButtonName, "producer_output_breakdown");
        Open(menu, "SAW", "GUILD");
        Shoot(menu, BuildingMenuBuilder.InputBonusesButtonName, "converter_input_breakdown");

        menu.Open("SMITHY");
        screen.Step(2);
        Shoot(menu, BuildingWorkshopWidget.FixWorkersButtonName, "workers_overview_at_workshop");
    }

    /// <summary>Another building's menu, with one of its improvements bought.</summary>
    private static void Open(BuildingMenuFixture menu, string building, string improvement)
    {
        menu.Open(building);
        menu.Screen.Step(2);
        Buy(menu, building, improvement);
    }

    /// <summary>Taps, shoots what it shows (a "?" the breakdown it opens, anything else no breakdown), then closes a
    /// breakdown it opened and takes back a chosen cell.</summary>
    private static void Shoot(BuildingMenuFixture menu, string tap, string name)
    {
        menu.Screen.Tap(tap);
        menu.Screen.Step(30);
        var breakdown = tap is BuildingMenuBuilder.CostsBonusesButtonName or BuildingMenuBuilder.OutputBonusesButtonName
            or BuildingMenuBuilder.InputBonusesButtonName or WorkshopAttributesWidget.SpeedBonusesButtonName;
        Assert.Equal(breakdown, menu.Screen.Menus.BonusesTooltipWidget!.IsShown);
        if (breakdown)
            Assert.NotEmpty(menu.Screen.TextsWithin("BonusesTooltip"));
        menu.Screen.Screenshot("buildings", name + ".png");
        menu.Screen.Menus.BonusesTooltipWidget!.Hide(instantly: true);
        menu.Screen.Step(2);
        if (menu.Screen.CanTap(ImprovementsPoolWidget.RankCellName))
            menu.Screen.Tap(ImprovementsPoolWidget.RankCellName);
    }
}
