/*
 * Checks what a dungeon run tells the rest of the game: analytics reports, saves, messages to open
 * screens, cleared formations and the notices on the dungeon's point. The tests drive a run
 * through starting, clearing rooms, defeat and leaving, then compare the lists the DungeonsWorld
 * has recorded. Those lists grow over the whole test, so a count or a position is taken first
 * wherever one stretch alone matters. The comparisons cover whole lists in order, which makes an
 * extra or a moved event fail as well.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using static Duskwold.Tests.Modules.Dungeons.DungeonRows;

namespace Duskwold.Tests.Modules.Dungeons;

public sealed class DungeonEventsTests
{
    [Fact]
    public void A_run_reports_its_rooms_saves_after_each_change_and_tells_the_open_screens()
    {
        var (configure, settings) = Straight(0, 0, Single("DOOR", "Door", ["gold x10"]), Single("END", "Treasure", []));
        using var world = new DungeonsWorld(configure, settings);
        var dungeon = world.Started(TestDungeon, difficulty: 2);
        // Taken after the start, so the saves made by starting the run are left out of the count
        // below.
        var saves = world.Heroes.Saves.Count;

        DungeonsWorld.Clear(dungeon, "DOOR");
        DungeonsWorld.Clear(dungeon, "END");
        Assert.True(dungeon.LeaveDungeon());

        // The last room's victory is told before that room's completion, once plain and once with
        // the difficulty, here 2. A door adds an OPENED report to its completion, and leaving a
        // won run adds no ABANDONED.
        Assert.Equal([
            "design STARTED Dungeons/DUNGEON_TEST ",
            "design COMPLETED Dungeons/DUNGEON_TEST/DOOR/Door ", "design OPENED Dungeons/Door ",
            "design VICTORY Dungeons/DUNGEON_TEST ", "design VICTORY Dungeons/DUNGEON_TEST/2 ", "design COMPLETED Dungeons/DUNGEON_TEST/END/Treasure ",
        ], world.Reports.Told);
        // Clearing a room saves at its start and at its completion, four times for two rooms;
        // ending the run accounts for the fifth.
        Assert.Equal(5, world.Heroes.Saves.Count - saves);
        Assert.Equal(["started DUNGEON_TEST DOOR Door", "completed DUNGEON_TEST DOOR Door", "started DUNGEON_TEST END Treasure",
            "completed DUNGEON_TEST END Treasure"], world.Screens.Heard);
    }

    [Fact]
    public void Leaving_a_run_still_going_is_reported_as_abandoned_and_a_defeat_as_lost()
    {
        using var world = new DungeonsWorld();
        var dungeon = world.Started();
        // The room is started but not completed, so the run is still going when it is left.
        Assert.True(dungeon.StartRoom("A_BATTLE_01"));
        Assert.True(dungeon.LeaveDungeon());
        var lost = world.Started("DUNGEON_TUT_A");
        Assert.True(lost.StartRoom("TUT_A_BATTLE_01"));
        Assert.True(lost.Defeat(lost.Model.FindRoom("TUT_A_BATTLE_01")));
        Assert.True(lost.LeaveDungeon());

        // The defeat is told plain, with the difficulty (1 by default) and then as the failed
        // room. Leaving afterwards adds nothing, since the run is over by then.
        Assert.Equal([
            "design STARTED Dungeons/DUNGEON_A ", "design ABANDONED Dungeons/DUNGEON_A ", "design STARTED Dungeons/DUNGEON_TUT_A ",
            "design DEFEAT Dungeons/DUNGEON_TUT_A ", "design DEFEAT Dungeons/DUNGEON_TUT_A/1 ", "design FAILED Dungeons/DUNGEON_TUT_A/TUT_A_BATTLE_01/Battle ",
        ], world.Reports.Told);
        // Both ways out clear the formation, in the order the dungeons were left.
        Assert.Equal(["DUNGEON_A", "DUNGEON_TUT_A"], world.Formations.Cleared);
    }

    [Fact]
    public void A_run_won_turns_its_points_explore_notice_into_a_done_one_and_a_run_abandoned_takes_the_explore_notice_away()
    {
        var (configure, settings) = Straight(0, 0, Single("DOOR", "Door", ["gold x10"]), Single("END", "Treasure", []));
        using var world = new DungeonsWorld(configure, settings);
        var point = world.Points.Find(TestDungeon);
        // The notice is raised by hand because the test follows what the run does to a notice that
        // already exists.
        world.Notifications.Notify(point, eNotificationType.DUNGEON_AVAILABLE);
        var dungeon = world.Started(TestDungeon);

        DungeonsWorld.Clear(dungeon, "DOOR");
        // Clearing a room that is not the last leaves the explore notice alone.
        Assert.Equal(eNotificationType.DUNGEON_AVAILABLE, Assert.Single(world.Notifications.Notifications).NotificationType);
        DungeonsWorld.Clear(dungeon, "END");
        // Single proves that the done notice replaced the explore one and was not added beside it.
        var done = Assert.Single(world.Notifications.Notifications);
        Assert.Equal(eNotificationType.DUNGEON_COMPLETED, done.NotificationType);
        Assert.Same(point, done.Source);

        // closing the run takes the done notice (the point's finalising); the point comes back and its next run is given up
        world.Notifications.Dismiss(done);
        Assert.True(dungeon.LeaveDungeon());
        world.Notifications.Notify(point, eNotificationType.DUNGEON_AVAILABLE);
        // A fresh run left at once counts as abandoned, which must remove the notice raised just
        // before.
        Assert.True(world.Started(TestDungeon).LeaveDungeon());
        Assert.Empty(world.Notifications.Notifications);
    }

    /// <summary>
    /// Taking a blessing saves and tells the open screens, an instant one too; a lasting one saves again when it runs
    /// out. The party, the offer's outcome and a bought place are told to the analytics, and none of them saves.
    /// </summary>
    [Fact]
    public void Blessings_save_when_taken_and_when_spent_and_the_offers_outcome_is_reported_without_a_save()
    {
        var (configure, settings) = Straight(0, 0, Single("B1", "Battle", ["SOLDIER x1"]), Single("END", "Treasure", []));
        using var world = new DungeonsWorld(table =>
        {
            configure(table);
            // One battle is the whole life of this blessing, so clearing B1 is enough to end it.
            table.dungeonBlessings["ONCE"] = new() { id = "ONCE", battles_count = 1, blessingType = "REWARDS_MULTIPLIER", blessingData = "{\"multiplier\":0.5}" };
        }, settings);
        var dungeon = world.Started(TestDungeon);
        var saves = world.Heroes.Saves.Count;

        dungeon.Blessings.AddAndActivateBlessing("ONCE");
        dungeon.Blessings.AddAndActivateBlessing("BLESSING_HEAL");

        // One save for each blessing, although the heal is used up on the spot.
        Assert.Equal(2, world.Heroes.Saves.Count - saves);
        Assert.Equal(["blessing DUNGEON_TEST ONCE", "blessing DUNGEON_TEST BLESSING_HEAL"], world.Screens.Heard);
        saves = world.Heroes.Saves.Count;
        DungeonsWorld.Clear(dungeon, "B1");
        Assert.Empty(dungeon.Blessings.ActiveBlessings);
        // the room's start, the blessing's end and the room's completion
        Assert.Equal(3, world.Heroes.Saves.Count - saves);

        // The emitter is called directly here, with no screen or party behind it. The baselines
        // are read again so that the run's own reports and saves stay out of the comparison.
        var events = world.Heroes.Container.Resolve<IDungeonsEventsEmitter>();
        var told = world.Reports.Told.Count;
        saves = world.Heroes.Saves.Count;
        events.OnHeroesAssigned(["WARRIOR", "CLERIC"]);
        events.OnBlessingReceived("ONCE", free: true);
        events.OnBlessingReceived("BLESSING_HEAL", free: false);
        events.OnBlessingRefused();
        events.OnSlotPurchased("SLOT_01");

        // Each hero gets a report, and each blessing gets two: one with its id, free or with
        // video, and a general OBTAINED. With the refusal and the slot that makes 2 + 4 + 1 + 1 =
        // 8.
        Assert.Equal([
            "design WARRIOR Dungeons/Party ", "design CLERIC Dungeons/Party ",
            "design OBTAINED_FREE Dungeons/Blessings/ONCE ", "design OBTAINED Dungeons/Blessings ",
            "design OBTAINED_WITH_VIDEO Dungeons/Blessings/BLESSING_HEAL ", "design OBTAINED Dungeons/Blessings ",
            "design REFUSED Dungeons/Blessings ", "design SLOT_01 Dungeons/Purchases ",
        ], world.Reports.Told.Skip(told));
        Assert.Equal(saves, world.Heroes.Saves.Count);
    }
}
