using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Playthrough.UI.Screens;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Quests.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Playthrough.UI.Main;

/// <summary>
/// Quick taps on screens that change under the finger, as the game's input gives them, at the frame gaps a quick
/// player leaves: a double tap on a quest's claim claims it once and does not land on the row that moves into its
/// place; two quick taps on a workers' + or - move two villagers; a tap held while the workers' overview re-centres
/// reaches the row it began on.
/// </summary>
public sealed class QuickTapsPlaythroughTests
{
    private const string Sawmill = "C01_SAWMILL";
    private const string Farm = "C01_FARM";

    /// <summary>The quest each double tap claims and the frames between its two taps.</summary>
    private static readonly (string Quest, int FramesBetween)[] DoubleTaps = [("C01_QUEST_01", 2), ("C01_QUEST_02", 6), ("C01_QUEST_03", 10)];

    [Fact]
    public void A_double_tap_on_a_claim_claims_it_once_and_the_row_that_moves_into_its_place_waits_for_the_next_tap()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        var ui = tour.Game<DuskwoldUISystem>()!;
        var quests = tour.Game<ILocalQuestsSystem>()!;
        // the sawmill and the farm a level up and sixty wood made: the chapter's first three quests are done
        foreach (var building in new[] { Sawmill, Farm })
        {
            BuildingMenuTour.TapBuilding(tour, building);
            tour.StepUntil(() => tour.CanTap(BuildingMenuBuilder.ImproveButtonName), 120, building + "'s menu");
            tour.Tap(BuildingMenuBuilder.ImproveButtonName);
            tour.Step(10);
            tour.Tap(BuildingMenuBuilder.CloseButtonName);
            tour.StepUntil(() => ui.TopmostMenu == null && !ui.IsTransitioning, 120, building + "'s menu closing");
        }
        tour.StepUntil(() => DoubleTaps.All(t => quests.FindQuest(t.Quest)!.IsCompleted), 60 * 600, "the first three quests done");
        tour.Tap("FooterButton_QUESTS");
        tour.StepUntil(() => ui.TopmostMenu is QuestsMenu { IsVisible: true } && tour.CanTap(DoubleTaps[0].Quest + QuestCompletedState.ClaimSuffix), 120, "the quests");
        var at = VisibleElementSearch.Centre(tour.Find(DoubleTaps[0].Quest + QuestCompletedState.ClaimSuffix));

        foreach (var (quest, framesBetween) in DoubleTaps)
        {
            Assert.Equal(quest + QuestCompletedState.ClaimSuffix, ButtonAt(tour, at));
            tour.TapAt(at);
            tour.Step(framesBetween);
            // the list is drawn again at once: the next row's button sits where the claim was
            Assert.NotEqual(quest + QuestCompletedState.ClaimSuffix, ButtonAt(tour, at));
            tour.TapAt(at);
            tour.Step(30);
            Assert.True(quests.FindQuest(quest)!.IsClaimed, quest + " claimed");
            Assert.Equal(1 + Array.FindIndex(DoubleTaps, t => t.Quest == quest), DoubleTaps.Count(t => quests.FindQuest(t.Quest)!.IsClaimed));
            Assert.IsType<QuestsMenu>(ui.TopmostMenu);
        }

        // the next quest's go button, tapped once the moment has passed, leads to its building
        Assert.Equal("C01_QUEST_04" + QuestInProgressState.GoSuffix, ButtonAt(tour, at));
        tour.TapAt(at);
        tour.StepUntil(() => ui.TopmostMenu is BuildingMenu { IsVisible: true }, 300, "the quarry's menu from the go button");
    }

    [Fact]
    public void Two_quick_taps_on_a_workers_plus_or_minus_move_two_villagers()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        var ui = tour.Game<DuskwoldUISystem>()!;
        var farm = (IWorkersBuildingController)tour.Game<IBuildingsSystem>()!.Find(Farm)!;
        tour.Tap("VillagersButton");
        tour.StepUntil(() => ui.TopmostMenu is BuildingWorkersGeneralMenu { IsVisible: true } && tour.CanTap(Sawmill + BuildingWorkersWidget.FreeSuffix), 120, "the workers' overview");
        // the sawmill's villager goes to the farm, which then has two to give and take back
        tour.Tap(Sawmill + BuildingWorkersWidget.FreeSuffix);
        tour.Step(20);
        tour.Tap(Farm + BuildingWorkersWidget.AssignSuffix);
        tour.Step(20);
        var assigned = farm.Workers.AssignedWorkerSlotsCount;
        Assert.Equal(2, assigned);
        foreach (var framesBetween in new[] { 2, 4, 6, 8, 10 })
        {
            foreach (var (button, by) in new[] { (BuildingWorkersWidget.FreeSuffix, -1), (BuildingWorkersWidget.AssignSuffix, +1) })
            {
                var at = VisibleElementSearch.Centre(tour.Find(Farm + button));
                var before = farm.Workers.AssignedWorkerSlotsCount;
                tour.TapAt(at);
                tour.Step(framesBetween);
                tour.TapAt(at);
                tour.Step(20);
                Assert.True(before + 2 * by == farm.Workers.AssignedWorkerSlotsCount, $"{Farm}{button} tapped twice {framesBetween} frames apart: {before} then {farm.Workers.AssignedWorkerSlotsCount}");
            }
        }

        Assert.Equal(assigned, farm.Workers.AssignedWorkerSlotsCount);
    }

    [Fact]
    public void A_tap_held_while_the_workers_overview_re_centres_reaches_the_row_it_began_on()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        var ui = tour.Game<DuskwoldUISystem>()!;
        var quarry = tour.Game<IBuildingsSystem>()!.Find("C01_QUARRY")!;
        // the quarry's build job runs; the overview is open when it ends and its row comes in
        BuildingMenuTour.TapBuilding(tour, "C01_QUARRY");
        tour.StepUntil(() => tour.CanTap(BuildingMenuBuilder.BuildButtonName), 120, "the quarry's plot");
        tour.Tap(BuildingMenuBuilder.BuildButtonName);
        tour.StepUntil(() => tour.CanTap(TierUpMenu.TierUpButtonName), 120, "the build screen");
        tour.Tap(TierUpMenu.TierUpButtonName);
        tour.StepUntil(() => quarry.LevelUpSubController.IsJobInProgress && !ui.IsMenuOpened(TierUpMenu.Id), 120, "the build job");
        tour.StepUntil(() => tour.CanTap(BuildingMenuBuilder.CloseButtonName), 120, "the plot's menu");
        tour.Tap(BuildingMenuBuilder.CloseButtonName);
        tour.StepUntil(() => ui.TopmostMenu == null && !ui.IsTransitioning && tour.CanTap("VillagersButton"), 120, "the village again");
        tour.Tap("VillagersButton");
        tour.StepUntil(() => ui.TopmostMenu is BuildingWorkersGeneralMenu { IsVisible: true } && tour.CanTap("WorkersRow_" + Sawmill), 120, "the workers' overview");
        tour.Wait(quarry.LevelUpSubController.RemainingTime - 0.2);

        var pressedAt = DetailsCentre(tour, Sawmill);
        tour.Hold(pressedAt, 0.5);
        Assert.True(quarry.Model.IsBuilt);
        Assert.True(Vector2.Distance(pressedAt, DetailsCentre(tour, Sawmill)) > 20f, $"the overview moved its rows under the finger: the sawmill's picture from {pressedAt} to {DetailsCentre(tour, Sawmill)}");
        tour.StepUntil(() => ui.TopmostMenu is BuildingWorkersMenu { IsVisible: true }, 120, "the sawmill's workers");
        Assert.Equal(Sawmill, ((BuildingWorkersMenu)ui.TopmostMenu!).BuildingId);
    }

    /// <summary>The name of the claim or go button under a screen point.</summary>
    private static string? ButtonAt(CityTour tour, Vector2 at)
    {
        for (SceneObject? o = tour.Loop.Ui.Raycast(at); o != null; o = o.Parent)
            if (o.Name.EndsWith(QuestCompletedState.ClaimSuffix, StringComparison.Ordinal) || o.Name.EndsWith(QuestInProgressState.GoSuffix, StringComparison.Ordinal))
                return o.Name;
        return null;
    }

    private static Vector2 DetailsCentre(CityTour tour, string building) =>
        VisibleElementSearch.Centre(tour.FindWithin(BuildingWorkersGeneralWidget.DetailsPrefix + building, "Face"));
}
