/*
 * Checks how starting a dungeon rolls its rooms: which variant a room takes, whether it is shown,
 * which rooms are mysteries and which is last. Most tests lay out a straight row of rooms with
 * Straight, whose first two numbers ask for mystery rooms, and hand its table changes and settings
 * to a DungeonsWorld. Draws are queued in world.Random before the start, because the roll happens
 * inside it. Rows that cannot be rolled must make StartDungeon return false and leave the dungeon
 * inactive.
 */
using Duskwold.Modules.Dungeons.Domain;
using static Duskwold.Tests.Modules.Dungeons.DungeonRows;

namespace Duskwold.Tests.Modules.Dungeons;

public sealed class DungeonRollTests
{
    /// <summary>
    /// Two weights of 0.5 split the draws 0 to 99 in half: 0 to 49 take the first variant, 50 to 99
    /// the second. The values sit on both edges of each half.
    /// </summary>
    [Theory]
    [InlineData(0, eDungeonRoomType.Battle)]
    [InlineData(49, eDungeonRoomType.Battle)]
    [InlineData(50, eDungeonRoomType.Treasure)]
    [InlineData(99, eDungeonRoomType.Treasure)]
    public void A_room_picks_its_variant_by_weight(int draw, eDungeonRoomType expected)
    {
        var (configure, settings) = Straight(0, 0,
            Room("R1", "100%", ("Battle", "0.5", ["SOLDIER x2"], []), ("Treasure", "0.5", [], ["Resources: gold x5"])));
        using var world = new DungeonsWorld(configure, settings);
        world.Random.Ints.Enqueue(draw);

        var dungeon = world.Started(TestDungeon);

        Assert.Equal(expected, dungeon.Model.FindRoom("R1")!.RoomType);
        // R1 is the sole room after the entrance, so it must be marked as the last one too.
        Assert.True(dungeon.Model.FindRoom("R1")!.IsLastRoom);
    }

    [Fact]
    public void Variants_that_all_weigh_nothing_give_the_first_one()
    {
        // Weights count in whole hundredths, so 0.004 comes to nothing just like 0. With no weight
        // to draw from, the order in the row decides and the fallback is logged.
        var (configure, settings) = Straight(0, 0, Room("R1", "100%", ("Treasure", "0", [], []), ("Battle", "0.004", ["SOLDIER x1"], [])));
        using var world = new DungeonsWorld(configure, settings);

        var dungeon = world.Started(TestDungeon);

        Assert.Equal(eDungeonRoomType.Treasure, dungeon.Model.FindRoom("R1")!.RoomType);
        Assert.Contains("Could not pick a weighted variant, returning first one", world.Lines);
    }

    /// <summary>
    /// The limit itself is included: a draw of exactly 0 shows even a 0% room, and 1 still shows a
    /// 100% one. At 40%, 0.39 shows the room and 0.41 hides it.
    /// </summary>
    [Theory]
    [InlineData("100%", 1f, true)]
    [InlineData("0%", 0.01f, false)]
    [InlineData("0%", 0f, true)]
    [InlineData("40%", 0.39f, true)]
    [InlineData("40%", 0.41f, false)]
    public void A_room_is_shown_when_the_draw_is_at_most_its_chance(string chance, float draw, bool visible)
    {
        var (configure, settings) = Straight(0, 0, Room("R1", chance, ("Treasure", "1", [], [])));
        using var world = new DungeonsWorld(configure, settings);
        // Has to be queued before Started, which rolls the room.
        world.Random.Fractions.Enqueue(draw);

        Assert.Equal(visible, world.Started(TestDungeon).Model.FindRoom("R1")!.IsVisible);
    }

    [Fact]
    public void Mystery_rooms_skip_the_last_and_boss_rooms_and_a_skill_check_is_always_one()
    {
        // two mystery rooms asked for, one eligible room; the skill check is a mystery besides
        var (configure, settings) = Straight(2, 2,
            Single("PLAIN", "Treasure", []), Single("MINI", "MiniBossBattle", ["SOLDIER x1"]), Single("CHECK", "SkillCheck", ["SKILL_A_WITS"]),
            Single("LAST", "Treasure", []));
        using var world = new DungeonsWorld(configure, settings);

        var model = world.Started(TestDungeon).Model;

        Assert.Equal([DungeonConstants.ROOM_ENTRANCE_ID, "PLAIN", "MINI", "CHECK", "LAST"], model.RoomIds);
        // MINI is passed over as a mini-boss and LAST as the end of the run, so PLAIN alone can be
        // picked although two were asked for.
        Assert.Equal(["PLAIN", "CHECK"], model.RoomIds.Where(id => model.FindRoom(id)!.IsMysteryRoom));
        Assert.Equal(["LAST"], model.RoomIds.Where(id => model.FindRoom(id)!.IsLastRoom));
    }

    [Fact]
    public void A_layout_room_without_a_row_leaves_the_run_inactive_and_without_rooms()
    {
        var (configure, settings) = Straight(0, 0, Single("R1", "Treasure", []));
        using var world = new DungeonsWorld(table =>
        {
            // The usual rows go in first, since removing R1 before they exist would leave the
            // layout complete. The settings still name the room.
            configure(table);
            table.dungeonRooms.Remove("R1");
        }, settings);

        // StartDungeon is called on the dungeon itself because its false result is what the test
        // is after.
        Assert.False(world.Dungeon(TestDungeon).StartDungeon(1));

        Assert.Equal(eDungeonState.Inactive, world.Dungeon(TestDungeon).Model.State);
        // the entrance rolled before the missing room is not left behind
        Assert.Empty(world.Dungeon(TestDungeon).Model.RoomIds);
        Assert.Contains("Could not randomize dungeon with id = " + TestDungeon + "!", world.Lines);
    }

    [Fact]
    public void A_room_row_without_variants_is_logged_and_leaves_the_run_inactive()
    {
        // R1 has a row and a chance but no variants, so the roll finds the room and has nothing to
        // choose from.
        var (configure, settings) = Straight(0, 0, Room("R1", "100%"));
        using var world = new DungeonsWorld(configure, settings);

        Assert.False(world.Dungeon(TestDungeon).StartDungeon(1));

        Assert.Equal(eDungeonState.Inactive, world.Dungeon(TestDungeon).Model.State);
        Assert.Contains("Room with id = R1 does not have variants!", world.Lines);
    }

    [Fact]
    public void The_shipped_dungeon_rolls_every_room_of_its_layout_with_content()
    {
        // No rows are added here, so this guards the shipped content: a room renamed, reordered or
        // left empty there fails the test.
        using var world = new DungeonsWorld();

        var model = world.Started().Model;

        Assert.Equal([DungeonConstants.ROOM_ENTRANCE_ID, "A_BATTLE_01", "A_SKILL_01", "A_DOOR_01", "A_MINIBOSS_01", "A_BLESSING_01", "A_BOSS_01"], model.RoomIds);
        Assert.All(model.RoomIds, id => Assert.True(model.FindRoom(id)!.IsVisible));
        Assert.Equal(["A_BOSS_01"], model.RoomIds.Where(id => model.FindRoom(id)!.IsLastRoom));
        // The casts are checks too: a room rolled as another type would throw here before its
        // content is looked at.
        Assert.NotEmpty(((IDungeonRoomBattleModel)model.FindRoom("A_BOSS_01")!).Enemies);
        Assert.NotEmpty(((IDungeonRoomDoorModel)model.FindRoom("A_DOOR_01")!).Costs);
        Assert.NotNull(((IDungeonRoomSkillCheckModel)model.FindRoom("A_SKILL_01")!).SkillCheckStaticModel);
    }
}
