using Duskwold.Modules.Units.Domain;
using Duskwold.Content.Buildings.Indicators;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.TimeToGems.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Playthrough.UI.Screens;
using Duskwold.UI.Screens.Battles.Views;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.Playthrough.UI.Buildings;

/// <summary>The body panels of the building menu, reached as a player does, by tapping the building in the city: a
/// house's villagers, a farm staffed from its workers button, and in the third city a workshop that produces and a
/// barracks that trains.</summary>
public sealed class BuildingBodyPanelsPlaythroughTests
{
    [Fact]
    public void A_house_shows_its_villagers_and_a_farm_without_workers_is_staffed_from_its_workers_button()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        var ui = tour.Game<DuskwoldUISystem>()!;
        var buildings = tour.Game<IBuildingsSystem>()!;
        var house = (IHouseController)buildings.Find("C01_HOUSE_01")!;

        BuildingMenuTour.TapBuilding(tour, "C01_HOUSE_01");
        var menu = BuildingMenuTour.Menu(tour);
        var panel = Assert.Single(menu.Panels.OfType<HouseResourcesWidget>());
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal($"{house.GetVillagersAmount()}/{house.GetVillagersTotalAmountForTierIndex(house.Model.CurrentTierIndex)}", panel.Text);
        Assert.DoesNotContain(menu.Panels.OfType<QueueBuildingPanelWidget>(), p => p.SceneObject.ActiveSelf);

        var farm = (IWorkersBuildingController)buildings.Find("C01_FARM")!;
        farm.Workers.FreeAllWorkers();
        BuildingMenuTour.TapBuilding(tour, "C01_FARM");
        Assert.False(panel.SceneObject.ActiveSelf);
        tour.Tap(BuildingMenuBuilder.FixWorkersButtonName);
        tour.Step(30);
        Assert.Equal(BuildingWorkersGeneralMenu.Id, ui.TopmostMenu!.MenuId);
        tour.Tap("C01_FARM" + BuildingWorkersWidget.AssignSuffix);
        tour.Step(2);
        Assert.Equal(1, farm.Workers.AssignedWorkerSlotsCount);
    }

    [Fact]
    public void The_sawmills_improvements_are_listed_by_name_and_state_and_one_is_bought()
    {
        using var tour = BuildingScreensTour.EnterFirstCity();
        var models = tour.Game<Duskwold.UI.Screens.Buildings.Services.IImprovementsUIModelsService>()!;
        var actions = tour.Game<Duskwold.UI.Screens.Buildings.Services.IImprovementsUIService>()!;

        var saws = models.GetImprovementsForBuilding("C01_SAWMILL").Single(m => m.ImprovementId.EndsWith("SHARP_SAWS", StringComparison.Ordinal));
        Assert.Equal("Sharp Saws", saws.Name);
        Assert.Equal("Sawmills produce <style=\"Positive Number\">+25%</style> more goods.", saws.Description);
        Assert.Equal(("-", 0f), (saws.LevelFormatted, saws.LevelProgress));
        Assert.Equal(Duskwold.UI.Screens.Buildings.Services.eImprovementWidgetState.Idle, saws.State);
        Assert.Empty(models.GetImprovementsForBuilding("C01_QUARRY"));

        actions.TryUpgradeImprovement(saws.ImprovementId);
        tour.Step(5);
        Assert.Equal("1", saws.LevelFormatted);
        // between its first and last level it tells what it gives now and what the next level gives
        Assert.Equal("Sawmills produce <style=\"Positive Number\">+25%</style> → <style=\"Positive Number\">+50%</style> more goods.", saws.Description);
    }

    [Fact]
    public void The_sawmills_menu_lists_its_improvements_and_one_is_chosen_and_bought_there_while_the_rank_cell_brings_the_level_up_back()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        tour.Game<Duskwold.Modules.Currencies.Domain.ICurrencyService>()!.Add("wood", 5000);
        BuildingMenuTour.TapBuilding(tour, "C01_SAWMILL");
        var menu = BuildingMenuTour.Menu(tour);
        var pool = menu.ImprovementsPool!;
        Assert.True(pool.SceneObject.ActiveSelf);
        var saws = tour.Game<Duskwold.UI.Screens.Buildings.Services.IImprovementsUIModelsService>()!
            .GetImprovementsForBuilding("C01_SAWMILL").Single(m => m.ImprovementId.EndsWith("SHARP_SAWS", StringComparison.Ordinal));

        tour.Tap(ImprovementsPoolWidget.CellPrefix + saws.ImprovementId);
        tour.Step(2);
        Assert.Equal(saws.ImprovementId, pool.SelectedImprovementModel!.ImprovementId);
        Assert.False(menu.LevelUpWidget!.SceneObject.ActiveSelf);
        Assert.True(menu.ImprovementWidget!.SceneObject.ActiveSelf);
        Assert.Contains("Sharp Saws", tour.TextsWithin("ImprovementInfo"));
        // the figure it raises is marked while it is chosen
        Assert.NotNull(tour.TryFind("OutputArrow"));
        // its description is its own text with the bonus filled in, and the idle card, showing its price, looks up no
        // state line: the texts leave nothing in the log
        Assert.Contains("Sawmills produce +25% more goods.", tour.TextsWithin("ImprovementInfo"));
        Assert.DoesNotContain("#Localization#", tour.Output, StringComparison.Ordinal);

        tour.Tap(ImprovementWidget.UpgradeButtonName);
        tour.Step(5);
        Assert.Equal("1", saws.LevelFormatted);
        Assert.Contains("1", tour.TextsWithin(ImprovementsPoolWidget.CellPrefix + saws.ImprovementId));
        // the body's last line is what improving the sawmill costs against its list price: no discount bought, so full
        // (it read "Upgrades: none", as if the improvement just bought did not count)
        Assert.NotNull(tour.TryFind(ProducerAttributesWidget.CostsCaption));
        Assert.Contains(tour.Loop.Ui.VisibleElements, e => e.Name == "Costs" && e.Text == ProducerAttributesWidget.FullPrice);

        tour.Tap(ImprovementsPoolWidget.RankCellName);
        tour.Step(2);
        Assert.Null(pool.SelectedImprovementModel);
        Assert.True(menu.LevelUpWidget.SceneObject.ActiveSelf);
        Assert.False(menu.ImprovementWidget.SceneObject.ActiveSelf);
        Assert.Null(tour.TryFind("OutputArrow"));
        // the rank cell marks the sawmill's next step: a level inside its tier
        Assert.NotNull(tour.TryFind(ImprovementsPoolWidget.LevelUpIconName));

        // the output's breakdown lists the bought improvement among its sources, by its name
        var sawmill = (IOutputBuildingController)tour.Game<IBuildingsSystem>()!.Find("C01_SAWMILL")!;
        var tooltip = tour.Game<DuskwoldUISystem>()!.BonusesTooltipWidget!;
        tour.Tap(BuildingMenuBuilder.OutputBonusesButtonName);
        tour.StepUntil(() => tooltip.IsShown, 120, "the output's breakdown");
        tour.Step(2);
        var lines = tour.TextsWithin("BonusesTooltip");
        Assert.Equal(["Output", sawmill.GetOutputAmount(false).ToString(System.Globalization.CultureInfo.InvariantCulture)], lines.Take(2));
        Assert.Equal(["Base", sawmill.GetOutputAmountNoBonuses(false).ToString(System.Globalization.CultureInfo.InvariantCulture)], lines.Skip(3).Take(2));
        Assert.Equal(["Bonuses", "Sharp Saws", "+25%"], lines.Skip(5).Take(3));
        tooltip.Hide(instantly: true);
        tour.Step(2);
        // and the improve cost's breakdown starts from the full price
        tour.Tap(BuildingMenuBuilder.CostsBonusesButtonName);
        tour.StepUntil(() => tooltip.IsShown, 120, "the improve cost's breakdown");
        tour.Step(2);
        Assert.Equal(["Improve cost", "-", "What takes off the price of this building's improvements.", "Full price", "-"], tour.TextsWithin("BonusesTooltip").Take(5));
        tour.Step(30);

        // a building without improvements shows no strip, and its sections move back up
        BuildingMenuTour.TapBuilding(tour, "C01_HOUSE_01");
        Assert.False(pool.SceneObject.ActiveSelf);
        Assert.Equal(BuildingMenu.LevelUpY, menu.LevelUpWidget.SceneObject.RectTransform.AnchoredPosition.Y);
    }

    [Fact]
    public void In_the_third_city_a_workshop_produces_and_a_barracks_trains_through_their_panels()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        BuildingScreensTour.EnterThirdCityWithWorkshopAndBarracks(tour);
        var buildings = tour.Game<IBuildingsSystem>()!;
        var smithy = (IWorkshopBuildingController)buildings.Find("C03_BLACKSMITH")!;
        var barracks = (IRecruitmentBuildingController)buildings.Find("C03_BARRACKS")!;

        // the workshop: staffed from its workers button, then one ingot queued
        BuildingMenuTour.TapBuilding(tour, "C03_BLACKSMITH");
        var menu = BuildingMenuTour.Menu(tour);
        var workshop = Assert.Single(menu.Panels.OfType<BuildingWorkshopWidget>());
        Assert.True(workshop.SceneObject.ActiveSelf);
        Assert.Equal(["iron_ingot", "brick", "gears", "clay_brick"], workshop.Cells.Select(c => c.Model!.ItemId));
        Assert.Equal("Iron Ingot", workshop.Cells[0].Model!.NameLocalized);
        // a workshop makes no output of its own: its level-up tells no gain rather than a sentence with a hole in it
        Assert.DoesNotContain(tour.Loop.Ui.VisibleElements, e => e.Text is { } text && text.Contains("Next level makes", StringComparison.Ordinal));
        var bar = tour.Game<DuskwoldUISystem>()!.RelevantCurrencies!;
        string[] Bar() => [.. bar.Widgets.Where(w => w.IsShown).Select(w => w.Name["Currency_".Length..]).Order()];
        Assert.Equal(["clay_brick", "gems", "iron"], Bar());
        // its figures: two places in its queue, no speed or saving bought yet; the speed's "?" opens its breakdown
        Assert.Equal(["Queue", "2", "Speed", "-", "Materials", "-"], tour.TextsWithin("Attributes").Where(t => t != "?"));
        var breakdown = tour.Game<DuskwoldUISystem>()!.BonusesTooltipWidget!;
        tour.Tap(WorkshopAttributesWidget.SpeedBonusesButtonName);
        tour.StepUntil(() => breakdown.IsShown, 120, "the workshop speed's breakdown");
        tour.Step(2);
        Assert.Equal(["Speed", "-", "How fast the workshop produces, and what speeds it up.", "Base", "100%"], tour.TextsWithin("BonusesTooltip").Take(5));
        breakdown.Hide(instantly: true);
        tour.Step(2);
        tour.Tap(BuildingWorkshopWidget.FixWorkersButtonName);
        tour.Step(30);
        var guard = 0;
        while (!smithy.Workers.HasEnoughWorkers && guard++ < 10)
        {
            tour.Tap("C03_BLACKSMITH" + BuildingWorkersWidget.AssignSuffix);
            tour.Step(2);
        }

        Assert.True(smithy.Workers.HasEnoughWorkers);
        tour.Back();
        tour.Step(30);
        tour.Tap(QueueProductCellWidget.NamePrefix + "iron_ingot");
        tour.Step(2);
        Assert.Equal("iron_ingot", workshop.Selected!.ItemId);
        // the bar shows the chosen recipe's item and what it takes, no longer what the workshop's next level costs
        Assert.Equal(["gems", "iron", "iron_ingot"], Bar());
        tour.Tap(BuildingWorkshopWidget.ProduceButtonName);
        tour.StepUntil(() => workshop.ProduceFlash!.SceneObject.ActiveSelf, 120, "the recipe's flash once it is paid");
        tour.Step(5);
        Assert.Equal("iron_ingot", Assert.Single(smithy.Queue.QueueItems).ItemId);
        Assert.Equal(1, workshop.QueueWidget!.ShownEntries);

        // a queued entry is removed from the strip
        tour.Tap(QueueStripWidget.RemovePrefix + smithy.Queue.QueueItems[0].DynamicId);
        tour.Step(5);
        Assert.Empty(smithy.Queue.QueueItems);

        // the barracks: two soldiers at once
        BuildingMenuTour.TapBuilding(tour, "C03_BARRACKS");
        var recruits = Assert.Single(menu.Panels.OfType<BuildingRecruitmentsWidget>());
        Assert.True(recruits.SceneObject.ActiveSelf);
        Assert.False(workshop.SceneObject.ActiveSelf);
        Assert.Equal(1, recruits.CurrentMultiplier);
        Assert.DoesNotContain(tour.Loop.Ui.VisibleElements, e => e.Text is { } text && text.Contains("Next level makes", StringComparison.Ordinal));
        tour.Tap(BuildingRecruitmentsWidget.MultiplierButtonName);
        tour.Step(2);
        Assert.Equal(2, recruits.CurrentMultiplier);
        tour.Tap(QueueProductCellWidget.NamePrefix + "SOLDIER");
        tour.Step(2);
        // the chosen unit's tags, those the battles' weaknesses and resistances read
        Assert.Equal("Human · Infantry", tour.Find(BuildingRecruitmentsWidget.TagsNamePrefix + "SOLDIER").Text);
        tour.Tap(BuildingRecruitmentsWidget.TrainButtonName);
        tour.Step(5);
        var queued = Assert.Single(barracks.Queue.QueueItems);
        Assert.Equal(("SOLDIER", 2), (queued.ItemId, queued.Amount));
        // what the press plays: the soldier's recruited clip, held by the game's unit sound table under its look
        Assert.Equal("battle_recruited_sword", tour.Game<UnitsSounds>()!.GetClip("SOLDIER", EUnitAudioEvent.Recruited)!.Name);

        // over the barracks, the lane's tile shows the soldiers as the unit catalogue draws them
        tour.Back();
        var pool = tour.Game<BuildingWorldIndicatorsPool>()!;
        BuildingWorldIndicator? Panel() => pool.Indicators.FirstOrDefault(i => i.Building?.StaticModel.Id == "C03_BARRACKS");
        tour.StepUntil(() => Panel() is { IsShown: true, Production: eBuidingWorldProductionType.Queue }, what: "the barracks' queue strip");
        var tile = Assert.Single(Panel()!.ProductionWidget.Tiles, t => t.IsActive);
        Assert.Equal((tour.Game<IUnitsService>()!.Find("SOLDIER")!.Icon, "x2"), (tile.IconName, tile.AmountText));
    }

    [Fact]
    public void Before_the_barracks_stands_a_unit_of_its_preview_opens_the_units_information()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        tour.OnMainThread(() => _ = tour.Game<ITravelService>()!.Travel("CITY_03", "CITY_01", tour.Game<GameCancellationTokenSource>()!.Token));
        tour.StepUntil(() => tour.IsPlayingIn("CITY_03"), what: "arriving in the third city");
        tour.Step(30);
        Assert.False(tour.Game<IBuildingsSystem>()!.Find("C03_BARRACKS")!.Model.IsBuilt);

        BuildingMenuTour.TapBuilding(tour, "C03_BARRACKS");
        var recruits = Assert.Single(BuildingMenuTour.Menu(tour).Panels.OfType<BuildingRecruitmentsWidget>());
        Assert.True(recruits.SceneObject.ActiveSelf);
        Assert.Null(tour.TryFind(BuildingRecruitmentsWidget.TrainButtonName));
        // nothing is trained yet, so the amount a press trains is not offered, nor its caption
        Assert.Null(tour.TryFind(BuildingRecruitmentsWidget.MultiplierButtonName));
        Assert.Null(tour.TryFind(BuildingRecruitmentsWidget.AmountCaptionName));
        tour.Tap(QueueProductCellWidget.NamePrefix + "SOLDIER");
        tour.StepUntil(() => tour.CanTap(BattleUnitInfoPopup.CloseButtonName), 300, "the soldier's information");
        tour.Tap(BattleUnitInfoPopup.CloseButtonName);
        tour.StepUntil(() => tour.TryFind(BattleUnitInfoPopup.CloseButtonName) == null, 300, "the information closed");
        Assert.True(tour.Game<DuskwoldUISystem>()!.IsMenuOpened(BuildingMenu.Id), "the barracks' menu stays under it");
    }

    [Fact]
    public void A_queue_speed_up_confirmed_after_an_ingot_was_made_costs_only_what_is_left()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        BuildingScreensTour.EnterThirdCityWithWorkshopAndBarracks(tour);
        var smithy = (IWorkshopBuildingController)tour.Game<IBuildingsSystem>()!.Find("C03_BLACKSMITH")!;
        while (!smithy.Workers.HasEnoughWorkers && smithy.Workers.TryAssignWorker(out _))
        {
        }
        var queued = false;
        _ = smithy.TryStartProducing("iron_ingot", 3, (done, _) => queued = done);
        tour.StepUntil(() => queued, what: "three ingots queued");
        var currencies = tour.Game<ICurrencyService>()!;
        var prices = tour.Game<ITimeToGemsService>()!;
        var ui = tour.Game<DuskwoldUISystem>()!;
        BuildingMenuTour.TapBuilding(tour, "C03_BLACKSMITH");
        var gems = currencies.GetGems();
        var asked = prices.GetGemsCost(smithy.Queue.TotalTimeUnscaled);

        // the player presses the speed-up and takes a while to say yes: one ingot is made meanwhile
        tour.Tap(QueueStripWidget.SpeedUpButtonName);
        tour.StepUntil(() => ui.TopmostMenu is { IsTransitioning: false, MenuId: ConfirmSpendGemsPopup.Id }, 120, "the gem confirmation");
        var ingots = currencies.Get("iron_ingot");
        tour.StepUntil(() => currencies.Get("iron_ingot") > ingots, 60 * 40, "an ingot made while the question is open");
        var left = prices.GetGemsCost(smithy.Queue.TotalTimeUnscaled);
        Assert.True(left < asked, $"{left} gems for the rest, {asked} for the whole queue");
        tour.Tap(PopupLayer.ConfirmButtonName);
        tour.StepUntil(() => smithy.Queue.QueueItems.Count == 0, 600, "the queue sped up");
        tour.StepUntil(() => currencies.GetGems() < gems, 600, "the gems spent");

        Assert.Equal(gems - left, currencies.GetGems());
    }
}
