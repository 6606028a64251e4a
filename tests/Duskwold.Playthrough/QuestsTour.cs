using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.Game.Requirements.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Playthrough.Social;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Quests.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Hud.Installer;
using Duskwold.UI.Screens.VillageProgress.Views;

namespace Duskwold.Playthrough;

/// <summary>
/// A village's chapters played as a player plays them: the quests menu from the footer, each quest's Go button to the
/// building it is about, and there what the building's menu offers (the plot built, the level raised, the tier stepped
/// up, the idle building given workers on the workers' overview), with the clock running on while the village makes
/// what a price asks. What a step waits for (the villagers a tier needs, another building's tier) is played first,
/// as the tier-up screen's requirements tell a player. The chapter's claims and the village's growth from the
/// header's bar follow.
/// </summary>
public static class QuestsTour
{
    /// <summary>Game time a price may take to come in before the village is taken to make none of it.</summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromHours(8);

    /// <summary>Plays the quests of the village's chapter and claims them until the chapter is complete; a tutorial the
    /// last claim brings is left to the caller to follow.</summary>
    public static void PlayTheChapter(VillagePlayer player)
    {
        var game = player.Game;
        var village = game.Game<IPrestigeSystem>()!.CurrentVillage!;
        for (var round = 0; round < 60 && !village.IsChapterCompleted; round++)
        {
            Settle(game);
            if (ClaimWhatIsDone(game)) continue;
            var quest = NextQuest(game) ?? throw new InvalidOperationException($"no quest left to play in chapter {village.CurrentChapterIndex} of {village.StaticModel.CityId}");
            Play(player, quest);
        }
        Assert.True(village.IsChapterCompleted, $"chapter {village.CurrentChapterIndex} of {village.StaticModel.CityId} completed");
    }

    /// <summary>The chapter done, the header's bar grows the village through its popup, under the covering transition;
    /// a tutorial the new chapter brings is left to the caller.</summary>
    public static void GrowTheVillage(VillagePlayer player)
    {
        var game = player.Game;
        var village = game.Game<IPrestigeSystem>()!.CurrentVillage!;
        var chapter = village.CurrentChapterIndex;
        // with the tutorials on the steward's hand may lead there first
        TutorialGuide.Follow(game);
        if (village.CurrentChapterIndex == chapter)
        {
            FriendsScreensPlaythroughTests.CloseAll(game);
            PointsOfInterestTour.TapWhenShown(game, VillageProgressView.UpgradeButtonName);
            PointsOfInterestTour.TapWhenShown(game, UpgradeVillagePopup.AcceptButtonName);
        }
        game.StepUntil(() => village.CurrentChapterIndex == chapter + 1 && !Ui(game).IsTransitioning && !Ui(game).IsMenuOpened(UpgradeVillagePopup.Id),
            maxFrames: 1200, what: "the village grown");
    }

    /// <summary>The quests menu from the footer; the claim of every quest done in it, one after the other. Answers
    /// whether one was claimed.</summary>
    private static bool ClaimWhatIsDone(CityTour game)
    {
        var group = VillageQuests(game);
        if (!group.ActiveQuests.Any(q => q.IsCompleted && !q.IsClaimed)) return false;
        OpenTheQuests(game);
        foreach (var quest in group.ActiveQuests.Where(q => q.IsCompleted && !q.IsClaimed).Select(q => q.Model.StaticModel.Id).ToList())
        {
            var claim = quest + QuestCompletedState.ClaimSuffix;
            game.StepUntil(() => game.CanTap(claim), maxFrames: 300, what: quest + "'s claim");
            game.Tap(claim);
            game.StepUntil(() => game.Game<ILocalQuestsSystem>()!.FindQuest(quest)!.IsClaimed, maxFrames: 300, what: quest + " claimed");
            // the list is drawn anew under the finger: the next claim is tapped once it has settled
            game.Step(40);
        }
        FriendsScreensPlaythroughTests.CloseAll(game);
        return true;
    }

    private static ILocalQuestController? NextQuest(CityTour game) => VillageQuests(game).ActiveQuests.FirstOrDefault(q => !q.IsCompleted);

    private static ILocalQuestGroupController VillageQuests(CityTour game) =>
        game.Game<ILocalQuestsSystem>()!.FindQuestGroup(game.Game<IPrestigeSystem>()!.CurrentVillage!.StaticModel.QuestGroupId)!;

    /// <summary>One quest to its end: its Go button opens the building it is about, which is then stepped up (or, for a
    /// collection, given workers and left to work) until the quest is done.</summary>
    private static void Play(VillagePlayer player, ILocalQuestController quest)
    {
        var game = player.Game;
        var model = quest.Model.StaticModel;
        OpenTheQuests(game);
        var go = model.Id + QuestInProgressState.GoSuffix;
        game.StepUntil(() => game.CanTap(go), maxFrames: 300, what: model.Id + "'s go");
        game.Tap(go);
        game.StepUntil(() => !Ui(game).IsMenuOpened(QuestsMenu.Id) && !Ui(game).IsTransitioning, maxFrames: 600, what: model.Id + "'s way");
        game.Step(30);
        var opened = (Ui(game).GetMenuController<BuildingMenuController>()?.View as BuildingMenu) is { IsVisible: true } menu ? menu.BuildingId : null;
        FriendsScreensPlaythroughTests.CloseAll(game);
        switch (model.Type)
        {
            case QuestsConstants.QUEST_BUILDING_LEVEL_TYPE or QuestsConstants.QUEST_BUILDING_TIER_TYPE:
                Assert.Equal(model.Target, opened);
                while (!quest.IsCompleted) StepUp(player, model.Target);
                break;
            case QuestsConstants.QUEST_POPULATION_RECORD_TYPE:
                while (!quest.IsCompleted) GrowThePopulation(player);
                break;
            case QuestsConstants.QUEST_COLLECT_TYPE:
                Assert.NotNull(opened);
                Collect(player, quest, opened!);
                break;
            default:
                throw new InvalidOperationException($"{model.Id}: a quest of type {model.Type} is not played here");
        }
        Settle(game);
    }

    /// <summary>The building the Go button opened makes the currency: it is built if need be, given workers if it has
    /// none, and the village works until enough has come in; a workshop is set to make it on its panel.</summary>
    private static void Collect(VillagePlayer player, ILocalQuestController quest, string source)
    {
        var game = player.Game;
        var building = Building(game, source);
        if (!building.Model.IsBuilt) StepUp(player, source);
        Staff(game, source);
        if (building is IWorkshopBuildingController workshop)
        {
            var item = quest.Model.StaticModel.Target;
            for (var round = 0; round < 20 && !quest.IsCompleted; round++)
            {
                WaitFor(game, () => workshop.Queue.QueueItems.Count == 0 && workshop.GetRecipeCosts(item, 1).All(c => game.Game<ICurrencyService>()!.Get(c.Key) >= c.Value),
                    source + " free to make " + item);
                OpenTheMenu(game, source, QueueProductCellWidget.NamePrefix + item);
                game.Tap(QueueProductCellWidget.NamePrefix + item);
                game.Step(5);
                for (var press = 0; press < 5 && workshop.Queue.GetMaxQueueableAmount(item) > 0; press++)
                {
                    var queued = workshop.Queue.QueueItems.Sum(i => i.Amount);
                    game.Tap(BuildingWorkshopWidget.ProduceButtonName);
                    game.StepUntil(() => workshop.Queue.QueueItems.Sum(i => i.Amount) > queued, maxFrames: 120, what: item + " queued at " + source);
                }
                FriendsScreensPlaythroughTests.CloseAll(game);
                WaitFor(game, () => quest.IsCompleted || workshop.Queue.QueueItems.Count == 0, source + "'s " + item);
            }
        }
        WaitFor(game, () => quest.IsCompleted, quest.Model.StaticModel.Id + " collected");
    }

    /// <summary>One more villager: the house that can take one soonest is levelled, built or tiered up (a house's
    /// first level of a tier brings none) until one moves in.</summary>
    private static void GrowThePopulation(VillagePlayer player)
    {
        var game = player.Game;
        var villagers = game.Game<IVillagersSystem>()!;
        var count = villagers.VillagersCount;
        var houses = game.Game<IBuildingsSystem>()!.FindAll<IHouseController>();
        IBuildingController? Ready(Func<IBuildingController, bool> kind) => houses.Cast<IBuildingController>()
            .Where(h => !h.Model.IsMaxed && kind(h) && CanPay(game, h)).FirstOrDefault(h => Blockers(h) == eBuildingCantLevelUpReason.None);
        var house = Ready(h => h.Model.IsBuilt && !h.Model.IsLastLevelOfTier) ?? Ready(h => !h.Model.IsBuilt) ?? Ready(h => h.Model.IsBuilt)
            ?? houses.Cast<IBuildingController>().First(h => !h.Model.IsMaxed);
        for (var steps = 0; steps < 3 && villagers.VillagersCount <= count; steps++)
            StepUp(player, house.StaticModel.Id);
        Assert.True(villagers.VillagersCount > count, "a villager moved into " + house.StaticModel.Id);
    }

    /// <summary>Whether the village can pay the building's next step: each currency is held or made here.</summary>
    private static bool CanPay(CityTour game, IBuildingController building)
    {
        var currencies = game.Game<ICurrencyService>()!;
        var buildings = game.Game<IBuildingsSystem>()!;
        bool Made(string currency) => currency == "gold"
            || buildings.FindAll<IOutputBuildingController>().Any(b => b.GetOutputResourceId() == currency)
            || buildings.FindAll<IWorkshopBuildingController>().Any(w => w.WorkshopModel.WorkshopStaticModel.Recipes.Any(r => r.OutputItemId == currency));
        return building.Model.NextLevelCosts.All(c => currencies.Get(c.Key) >= c.Value || Made(c.Key));
    }

    /// <summary>What holds a building's next step, but its price and a job under way.</summary>
    private static eBuildingCantLevelUpReason Blockers(IBuildingController building)
    {
        building.LevelUpSubController.CanLevelUpNoCosts(out var reason);
        return reason & ~eBuildingCantLevelUpReason.JobInProgress;
    }

    /// <summary>
    /// The building's next step by its menu: the plot built, the level raised or the tier stepped up. What holds it is
    /// played first: the villagers it needs, the tiers of the buildings it waits for, its price (the clock runs on);
    /// a build job is watched to its end with the menu closed, and a building that takes workers is given one.
    /// </summary>
    private static void StepUp(VillagePlayer player, string id, int depth = 0)
    {
        var game = player.Game;
        Assert.True(depth < 6, "the steps " + id + " waits for lead nowhere");
        var building = Building(game, id);
        var before = building.Model.RawLevel;
        WaitForTheBuilders(game);
        for (var tries = 0; tries < 20; tries++)
        {
            var blockers = Blockers(building);
            if (blockers == eBuildingCantLevelUpReason.None) break;
            Assert.False(blockers.HasFlag(eBuildingCantLevelUpReason.Maxed), id + " has no step left");
            if (blockers.HasFlag(eBuildingCantLevelUpReason.UnsatisfiedRequirements))
                foreach (var (required, tier) in PendingTiers(game, building))
                    while (Building(game, required).Model.CurrentTierIndex + 1 < tier)
                        StepUp(player, required, depth + 1);
            else if (blockers.HasFlag(eBuildingCantLevelUpReason.NotEnoughPopulation))
                GrowThePopulation(player);
            else if (!blockers.HasFlag(eBuildingCantLevelUpReason.WonderMissingResources))
                throw new InvalidOperationException($"{id} is held by {blockers}");
            else break;
        }
        WaitForTheBuilders(game);
        if (building is IWonderBuildingController)
            RaiseTheWonder(game, building);
        else
        {
            WaitForThePrice(player, building, depth);
            var (button, timed) = !building.Model.IsBuilt ? (BuildingMenuBuilder.BuildButtonName, true)
                : building.Model.IsLastLevelOfTier ? (BuildingMenuBuilder.TierUpButtonName, true)
                : (BuildingMenuBuilder.ImproveButtonName, false);
            OpenTheMenu(game, id, button);
            game.Tap(button);
            if (timed)
            {
                game.StepUntil(() => game.CanTap(TierUpMenu.TierUpButtonName), maxFrames: 120, what: id + "'s tier-up screen");
                game.Tap(TierUpMenu.TierUpButtonName);
            }
            game.StepUntil(() => building.Model.RawLevel > before || building.LevelUpSubController.IsJobInProgress, maxFrames: 300, what: id + "'s step paid");
        }
        FriendsScreensPlaythroughTests.CloseAll(game);
        WaitFor(game, () => building.Model.RawLevel > before && !building.LevelUpSubController.IsJobInProgress, id + "'s job", TimeSpan.FromSeconds(10));
        if (building is IWorkersBuildingController) Staff(game, id);
    }

    /// <summary>The village works until the step's price is held; what it cannot make yet (a producer idle or not
    /// built, a converter's input) is seen to first.</summary>
    private static void WaitForThePrice(VillagePlayer player, IBuildingController building, int depth)
    {
        var currencies = player.Game.Game<ICurrencyService>()!;
        foreach (var (currency, amount) in building.Model.NextLevelCosts.ToList())
            if (currencies.Get(currency) < amount) MakeSure(player, currency, depth);
        WaitFor(player.Game, () => building.LevelUpSubController.CanLevelUp(out _), building.StaticModel.Id + "'s price");
    }

    /// <summary>A building of the village makes the currency: an idle one is given a worker, none built gets its plot
    /// built; a converter's inputs are seen to the same way.</summary>
    private static void MakeSure(VillagePlayer player, string currency, int depth)
    {
        var game = player.Game;
        var makers = game.Game<IBuildingsSystem>()!.FindAll<IOutputBuildingController>().Where(b => b.GetOutputResourceId() == currency).ToList();
        if (makers.Count == 0) return;
        var maker = makers.FirstOrDefault(b => b.Model.IsBuilt) ?? makers[0];
        if (!maker.Model.IsBuilt) StepUp(player, maker.StaticModel.Id, depth + 1);
        Staff(game, maker.StaticModel.Id);
        if (maker is IConverterBuildingController converter)
            foreach (var input in converter.GetInputResourceIds().ToList())
                MakeSure(player, input, depth + 1);
    }

    /// <summary>The buildings a step waits for and the tier each must reach, as its pending requirements name them.</summary>
    private static IEnumerable<(string Id, int Tier)> PendingTiers(CityTour game, IBuildingController building)
    {
        var requirements = game.Game<IRequirementsSystem>()!;
        var tier = building.Model.IsBuilt ? building.Model.CurrentTierIndex + 2 : 1;
        var pending = building.Model.IsBuilt && !building.Model.IsLastLevelOfTier
            ? requirements.GetPendingLevelRequirements(building.StaticModel.Id, RequirementsConstants.BUILDING_LEVEL_TYPE, building.Model.Level + 1)
            : requirements.GetPendingLevelRequirements(building.StaticModel.Id, RequirementsConstants.BUILDING_TIER_TYPE, tier);
        foreach (var requirement in pending.ToList())
        {
            var row = requirement.Model.StaticModel;
            Assert.True(row.RequiredType == eRequirementType.BUILDING_TIER, $"{building.StaticModel.Id} waits for {row.RequiredType} {row.RequiredId}");
            yield return (row.RequiredId, row.RequiredLevel);
        }
    }

    /// <summary>The wonder's plot: each resource added by holding its add button as the village makes it, then built
    /// through its build screen.</summary>
    private static void RaiseTheWonder(CityTour game, IBuildingController wonder)
    {
        var id = wonder.StaticModel.Id;
        for (var round = 0; round < 40 && !wonder.LevelUpSubController.CanLevelUp(out _); round++)
        {
            OpenTheMenu(game, id, BuildingMenuBuilder.BuildButtonName);
            foreach (var add in AddButtons(game))
                game.Hold(VisibleElementSearch.Centre(add), 3);
            if (wonder.LevelUpSubController.CanLevelUp(out _)) break;
            FriendsScreensPlaythroughTests.CloseAll(game);
            game.AdvanceClocks(TimeSpan.FromMinutes(15));
        }
        OpenTheMenu(game, id, BuildingMenuBuilder.BuildButtonName);
        game.Tap(BuildingMenuBuilder.BuildButtonName);
        game.StepUntil(() => game.CanTap(TierUpMenu.TierUpButtonName), maxFrames: 120, what: id + "'s build screen");
        game.Tap(TierUpMenu.TierUpButtonName);
        game.StepUntil(() => wonder.LevelUpSubController.IsJobInProgress, maxFrames: 300, what: id + "'s build job");
    }

    /// <summary>The add buttons of the wonder's resources still missing.</summary>
    private static List<Duskwold.Engine.UI.VisibleElement> AddButtons(CityTour game) =>
        [.. game.Loop.Ui.VisibleElements.Where(e => e.Name == BuildingMenuBuilder.AddResourceButtonName && game.CanTap(e.Name))];

    /// <summary>A building with no worker gets one on the header's workers overview: an idle villager if there is one,
    /// else one freed from the building with the most.</summary>
    private static void Staff(CityTour game, string id)
    {
        if (Building(game, id) is not IWorkersBuildingController workers || workers.Workers.AssignedWorkerSlotsCount > 0 || !workers.Model.IsBuilt) return;
        var villagers = game.Game<IVillagersSystem>()!;
        PointsOfInterestTour.TapWhenShown(game, MainScreensBuilder.VillagersButtonName);
        // with no idle villager the assign button shows but takes no tap
        game.StepUntil(() => Ui(game).TopmostMenu is BuildingWorkersGeneralMenu { IsVisible: true, IsTransitioning: false } && game.TryFind(id + BuildingWorkersWidget.AssignSuffix) != null
            && (villagers.UnemployedVillagersCount == 0 || game.CanTap(id + BuildingWorkersWidget.AssignSuffix)), maxFrames: 300,
            what: id + " on the workers' overview");
        if (villagers.UnemployedVillagersCount == 0)
        {
            var busiest = game.Game<IBuildingsSystem>()!.FindAll<IWorkersBuildingController>().Where(b => b.StaticModel.Id != id)
                .OrderByDescending(b => b.Workers.AssignedWorkerSlotsCount - b.Workers.MinRequiredWorkersCount).First();
            game.StepUntil(() => game.CanTap(busiest.StaticModel.Id + BuildingWorkersWidget.FreeSuffix), maxFrames: 120, what: busiest.StaticModel.Id + "'s free button");
            game.Tap(busiest.StaticModel.Id + BuildingWorkersWidget.FreeSuffix);
            game.StepUntil(() => villagers.UnemployedVillagersCount > 0, maxFrames: 120, what: "a worker freed from " + busiest.StaticModel.Id);
        }
        game.StepUntil(() => game.CanTap(id + BuildingWorkersWidget.AssignSuffix), maxFrames: 120, what: id + "'s assign button answering");
        game.Step(10);
        game.Tap(id + BuildingWorkersWidget.AssignSuffix);
        game.StepUntil(() => workers.Workers.AssignedWorkerSlotsCount > 0, maxFrames: 120, what: id + " given a worker");
        FriendsScreensPlaythroughTests.CloseAll(game);
    }

    /// <summary>Opens the building's menu with a tap on it, panned into view first, until the button shows on it.</summary>
    private static void OpenTheMenu(CityTour game, string id, string button)
    {
        if (Ui(game).GetMenuController<BuildingMenuController>()?.View is BuildingMenu { IsVisible: true } open && open.BuildingId == id && game.CanTap(button)) return;
        FriendsScreensPlaythroughTests.CloseAll(game);
        FirstHourScript.PanUntilShown(game, id);
        game.TapWorldObject(id);
        game.StepUntil(() => game.CanTap(button), maxFrames: 300, what: id + "'s menu with " + button);
        game.Step(10);
    }

    /// <summary>No build job under way in the village: the builders take one job at a time.</summary>
    private static void WaitForTheBuilders(CityTour game)
    {
        var buildings = game.Game<IBuildingsSystem>()!;
        WaitFor(game, () => !buildings.Buildings.Any(b => b.LevelUpSubController.IsJobInProgress), "the builders", TimeSpan.FromSeconds(10));
    }

    /// <summary>Lets the clock run on, a step at a time, with the village on screen until the condition holds.</summary>
    private static void WaitFor(CityTour game, Func<bool> condition, string what, TimeSpan? step = null)
    {
        var stride = step ?? TimeSpan.FromMinutes(1);
        for (var waited = TimeSpan.Zero; !condition(); waited += stride)
        {
            if (waited > LongestWait)
                throw new TimeoutException($"{what} did not come in {LongestWait.TotalHours} h of play; held {Purse(game)}");
            game.AdvanceClocks(stride, frameSeconds: Math.Min(stride.TotalSeconds, 60));
            Settle(game);
        }
    }

    private static string Purse(CityTour game)
    {
        var currencies = game.Game<ICurrencyService>()!;
        return string.Join(", ", currencies.PrimaryResourceTypes.Select(c => $"{c} {currencies.Get(c):0}"));
    }

    /// <summary>A tutorial that came up is followed; what it or the clock opened (a tithe, a notice) is closed.</summary>
    private static void Settle(CityTour game)
    {
        if (game.Game<Modules.Tutorials.Domain.ITutorialsSystem>() is { IsAnyTutorialRunning: true })
        {
            TutorialGuide.Follow(game, quietFrames: 10);
            FriendsScreensPlaythroughTests.CloseAll(game);
        }
    }

    private static void OpenTheQuests(CityTour game)
    {
        if (Ui(game).IsMenuOpened(QuestsMenu.Id)) return;
        FriendsScreensPlaythroughTests.CloseAll(game);
        PointsOfInterestTour.TapWhenShown(game, "FooterButton_QUESTS");
        game.StepUntil(() => Ui(game).IsMenuOpened(QuestsMenu.Id) && !Ui(game).IsTransitioning, maxFrames: 300, what: "the quests menu");
        game.Step(20);
    }

    private static IBuildingController Building(CityTour game, string id) => game.Game<IBuildingsSystem>()!.Find(id)!;

    private static DuskwoldUISystem Ui(CityTour game) => game.Game<DuskwoldUISystem>()!;
}
