/*
 * Drives the dungeon screens in a real window and keeps a picture at chosen moments of a run.
 * Begin readies the heroes and hands each test the run's controller, the UI system and a Shot
 * delegate that fails the test when a picture can't be taken. DungeonTour supplies the taps, while
 * state that would take long to reach by play is set on the controller through OnMainThread, after
 * which the menu is told to animate it. Frame counts between steps decide which instant of an
 * animation is caught, so changing one changes the picture. Steps build on the run left by earlier
 * ones and can't be reordered.
 */
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.UI.Screens.Dungeons.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Playthrough.Dungeons;

/// <summary>The dungeon screens in the window at 540 × 960, kept in the folder DUSKWOLD_SCREENSHOTS names ("dungeons" in it).</summary>
[Collection(WindowCollection.Name)]
public sealed class DungeonScreenshotTests
{
    /// <summary>The first village with the heroes, and a way to keep a screenshot under "dungeons".</summary>
    private static (IDungeonController, DuskwoldUISystem, Action<string>) Begin(CityTour tour)
    {
        var folder = ScreenshotFolder.Of("dungeons");
        Directory.CreateDirectory(folder);
        var dungeon = DungeonTour.Ready(tour);
        // The screenshot call is the first argument, so it has run and filled error by the time
        // error is passed as the assertion's message.
        return (dungeon, tour.Game<DuskwoldUISystem>()!, name => Assert.True(tour.Screenshot(Path.Combine(folder, name), out var error), error));
    }

    /// <summary>
    /// The developer overlay is required because DungeonTour.OpenMenu reaches the dungeon menu
    /// through its page.
    /// </summary>
    [ScreenshotFact(NeedsDevOverlay = true)]
    public void The_dungeon_menu_and_its_popups_are_drawn_over_a_run()
    {
        using var tour = new CityTour(true);
        var (dungeon, ui, Shot) = Begin(tour);

        DungeonTour.OpenMenu(tour, "DUNGEON_A");
        tour.Step(30);
        Shot("01-menu-new-run.png");
        // a hurt hero shows its health in the selection
        tour.OnMainThread(() => tour.Game<Duskwold.Modules.Heroes.Domain.IHeroesSystem>()!.Find("CLERIC")!.SetHealth(0.4f));
        tour.Tap(DungeonMenu.SelectHeroesButtonName);
        tour.Step(40);
        Shot("02-hero-selection.png");
        DungeonTour.ChooseParty(tour, "WARRIOR", "CLERIC");
        tour.Step(30);
        Shot("03-menu-with-party.png");

        // a run in the middle: the first battle won, a blessing active, the skill check selected
        tour.OnMainThread(() =>
        {
            // StartRoom and CompleteRoom settle the room on the controller without a battle scene.
            // The menu is therefore asked separately to play the room's rewards.
            dungeon.AddUnits("SOLDIER", 40);
            Assert.True(dungeon.StartRoom("A_BATTLE_01"));
            Assert.True(dungeon.CompleteRoom("A_BATTLE_01"));
            dungeon.Blessings.AddAndActivateBlessing("BLESSING_GREED");
            dungeon.Blessings.AddAndActivateBlessing("BLESSING_WARD");
            ui.GetMenuController<DungeonMenuController>()!.GiveRewardsAnimated("A_BATTLE_01");
        });
        // Ten frames catch the rewards in flight; the sixty after the picture let them land before
        // the map is tapped.
        tour.Step(10);
        Shot("04-reward-flying.png");
        tour.Step(60);
        // ChooseRoom only selects the room. Exploring waits until the tooltips and the troop popup
        // have been pictured.
        DungeonTour.ChooseRoom(tour, "A_SKILL_01");
        tour.Step(20);
        Shot("05-mid-run-with-blessings.png");
        // Blessing widgets are named by the UniqueId of the blessing in this run, not by its
        // static id, so the name to tap has to be looked up.
        var greed = dungeon.Blessings.ActiveBlessings.First(b => b.Model.StaticModel.Id == "BLESSING_GREED").Model.UniqueId;
        tour.Tap(DungeonMenu.BlessingPrefix + greed);
        tour.Step(20);
        Shot("05b-blessing-tooltip.png");
        tour.Tap(DungeonMenu.LootBonusButtonName);
        tour.Step(20);
        Shot("05c-loot-bonus-tooltip.png");
        tour.Tap(DungeonMenu.UnitPrefix + "SOLDIER");
        tour.Step(30);
        Shot("05d-troop-popup.png");
        // Closes the troop popup so that the explore button beneath can be tapped.
        tour.Back();
        tour.Step(30);

        tour.Tap(DungeonMenu.ExploreButtonName);
        tour.StepUntil(() => tour.CanTap(DungeonSkillCheckPopup.StartButtonName), 900, "the skill check");
        tour.Step(20);
        Shot("06-skill-check.png");
        tour.Tap(DungeonSkillCheckPopup.StartButtonName);
        tour.Step(40);
        Shot("07-skill-check-sweep.png");
        // The button that started the check also ends it: its text turning to "Claim" or "Finish"
        // is the sign that the sweep is over, whichever way it went.
        tour.StepUntil(() => tour.TextsWithin(DungeonSkillCheckPopup.StartButtonName).Any(t => t is "Claim" or "Finish"), 600, "the check's result");
        Shot("08-skill-check-result.png");
        // after a failure the party's damage shows first, a second later
        DungeonTour.TapWhenShown(tour, DungeonSkillCheckPopup.StartButtonName);
        tour.StepUntil(() => !ui.IsMenuOpened(DungeonSkillCheckPopup.Id), 300, "the skill check closing");
        tour.Step(60);
        Shot("09-after-skill-check.png");

        // the champion is fought in the battle scene, its field, fight and result kept
        tour.OnMainThread(() => dungeon.AddUnits("ARCHER", 20));
        // Passing Shot makes FightRoom add A_MINIBOSS_01-field.png, -fight.png and -result.png to
        // the numbered pictures.
        DungeonTour.FightRoom(tour, "A_MINIBOSS_01", Shot);
        tour.Step(60);
        Shot("09b-after-champion.png");
        DungeonTour.Explore(tour, "A_BLESSING_01");
        tour.StepUntil(() => tour.CanTap(DungeonTreasurePopup.ClaimButtonName), 900, "the shrine");
        Shot("10-treasure.png");
        tour.Tap(DungeonTreasurePopup.ClaimButtonName);
        tour.StepUntil(() => ui.IsMenuOpened(BlessingSelectionPopup.Id), 300, "the blessings offered");
        tour.Step(30);
        // The offered blessings are read from the popup's controller, so the test doesn't depend
        // on which ones were drawn.
        var offered = ui.GetMenuController<BlessingSelectionPopupController>()!.OfferedIds;
        tour.Tap(BlessingSelectionPopup.ItemPrefix + offered[0]);
        tour.Step(10);
        Shot("11-blessing-selection.png");

        // Opened from its controller on top of the blessing offer, which stays open with its
        // choice made. It has to be closed again before the offer's own button can be tapped.
        tour.OnMainThread(() => ui.GetMenuController<DungeonPurchaseHeroSlotPopupController>()!.ShowMenu("DUNGEON_A"));
        tour.Step(40);
        Shot("12-extra-hero-slot.png");
        tour.Back();
        tour.StepUntil(() => !ui.IsMenuOpened(DungeonPurchaseHeroSlotPopup.Id), 300, "the extra place closing");
        DungeonTour.TapWhenShown(tour, BlessingSelectionPopup.VideoConfirmButtonName);
        WelcomeBackPlaythroughTests.WatchThePlaceholderAd(tour);
        // Confirming by video ends both the offer and the treasure popup it came from, so both are
        // awaited before the menu is pictured.
        tour.StepUntil(() => !ui.IsMenuOpened(BlessingSelectionPopup.Id) && !ui.IsMenuOpened(DungeonTreasurePopup.Id), 300, "the shrine closing");
        tour.Step(40);
        Shot("12b-blessing-badges.png");

        // the boss, fought in the battle scene, and the victory
        DungeonTour.FightRoom(tour, "A_BOSS_01", Shot);
        tour.Step(240);
        Shot("16-victory.png");
    }

    [ScreenshotFact(NeedsDevOverlay = true)]
    public void The_door_and_the_end_of_a_run_are_drawn()
    {
        using var tour = new CityTour(true);
        var (dungeon, ui, Shot) = Begin(tour);
        DungeonTour.OpenMenu(tour, "DUNGEON_A");
        tour.Tap(DungeonMenu.SelectHeroesButtonName);
        DungeonTour.ChooseParty(tour, "WARRIOR", "CLERIC");
        tour.OnMainThread(() =>
        {
            Assert.True(dungeon.StartRoom("A_BATTLE_01"));
            Assert.True(dungeon.CompleteRoom("A_BATTLE_01"));
            ui.GetMenuController<DungeonMenuController>()!.GiveRewardsAnimated("A_BATTLE_01");
        });
        tour.Step(60);
        DungeonTour.Explore(tour, "A_DOOR_01");
        tour.StepUntil(() => tour.CanTap(DungeonDoorPopup.OpenButtonName), 900, "the door");
        Shot("13-door.png");
        // The door popup is hidden by hand because its room is completed on the controller instead
        // of through its button. Completing the champion's room as well gives the run more loot to
        // lose in the defeat below.
        tour.OnMainThread(() =>
        {
            ui.GetMenuController<DungeonDoorPopupController>()!.HideMenuInstantly();
            Assert.True(dungeon.CompleteRoom("A_DOOR_01"));
            Assert.True(dungeon.StartRoom("A_MINIBOSS_01"));
            Assert.True(dungeon.CompleteRoom("A_MINIBOSS_01"));
            ui.GetMenuController<DungeonMenuController>()!.GiveRewardsAnimated("A_MINIBOSS_01");
        });
        tour.Step(90);
        // the party falls in the next room: the bars run down, the loot flashes and counts down to its half
        tour.OnMainThread(() =>
        {
            var heroes = tour.Game<Duskwold.Modules.Heroes.Domain.IHeroesSystem>()!;
            heroes.Find("WARRIOR")!.SetHealth(0f);
            heroes.Find("CLERIC")!.SetHealth(0f);
            Assert.True(dungeon.Defeat(null));
            ui.GetMenuController<DungeonMenuController>()!.GiveRewardsAnimated("A_MINIBOSS_01");
        });
        // Twenty frames show the banner still playing, 240 more its final state.
        tour.Step(20);
        Shot("14-defeat-banner-playing.png");
        tour.Step(240);
        Shot("15-defeat.png");
        Assert.Equal(eDungeonState.Defeated, dungeon.Model.State);
    }

    /// <summary>A cleric alone, with no troops, far down the point's ladder: the room is lost, and its defeat says the run is.</summary>
    [ScreenshotFact(NeedsDevOverlay = true)]
    public void A_lost_room_s_defeat_is_drawn()
    {
        using var tour = new CityTour(true);
        var (dungeon, _, Shot) = Begin(tour);
        // The run is started at 12 before the menu opens, so the menu shows this run and only the
        // party is left to choose.
        tour.OnMainThread(() => Assert.True(dungeon.StartDungeon(12)));
        DungeonTour.OpenMenu(tour, "DUNGEON_A");
        tour.Tap(DungeonMenu.SelectHeroesButtonName);
        DungeonTour.ChooseParty(tour, "CLERIC");
        DungeonTour.FightRoom(tour, "A_BATTLE_01", Shot);
        // FightRoom accepts a victory as well as a defeat, so this line is what demands that the
        // battle was lost.
        Assert.Equal(eDungeonState.Defeated, dungeon.Model.State);
    }
}
