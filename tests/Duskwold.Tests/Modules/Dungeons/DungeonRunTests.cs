/*
 * Plays dungeon runs through the controller and checks the rules of a run: the order of rooms,
 * loot, defeat, leaving, the party, reroll prices, battle times and enemy numbers. Most tests
 * build a DungeonsWorld, start a run with both heroes, then enter and complete rooms in layout
 * order. Refused actions are checked by their false result, and in places by the logged line or
 * the unchanged model. The loot figures rest on the reward amounts in GoldRooms, so a change there
 * moves the expected numbers in several tests.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Dungeons.Services;
using Duskwold.Modules.Dungeons.UseCases;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Server.Configuration;
using static Duskwold.Tests.Modules.Dungeons.DungeonRows;

namespace Duskwold.Tests.Modules.Dungeons;

public sealed class DungeonRunTests
{
    /// <summary>
    /// A corridor of four rooms: battle, two treasures and a final boss. Gold comes from G1, G2 and
    /// G4, so the tests can see it being summed. The 3 iron and 7 wood do not multiply or halve
    /// evenly, which shows the rounding.
    /// </summary>
    private static (Action<Duskwold.Server.Model.DuskwoldGameStaticModel>, Duskwold.Modules.Dungeons.Domain.DungeonsSettings) GoldRooms() =>
        Straight(0, 0,
            Single("G1", "Battle", ["SOLDIER x5"], "Resources: gold x100", "Resources: iron x3"),
            Single("G2", "Treasure", [], "Resources: gold x100", "DungeonBlessing: Blessing x1"),
            Single("G3", "Treasure", [], "Resources: wood x7"),
            Single("G4", "BossBattle", ["VILLAIN_DARK_CLERIC x1", "SKELETON_SOLDIER x5"], "Resources: gold x1"));

    [Fact]
    public void A_run_starts_at_the_entrance_once_and_refuses_rooms_out_of_turn()
    {
        var (configure, settings) = GoldRooms();
        using var world = new DungeonsWorld(configure, settings);
        var dungeon = world.Started(TestDungeon, difficulty: 3);

        Assert.Equal((eDungeonState.Active, 3, DungeonConstants.ROOM_ENTRANCE_ID), (dungeon.Model.State, dungeon.Model.Difficulty, dungeon.Model.CurrentRoomId));
        Assert.Equal([DungeonConstants.ROOM_ENTRANCE_ID], dungeon.Model.CompletedRoomIds);
        // A second start is refused while the run is active, and the refused call must not
        // overwrite the difficulty of 3 with 1.
        Assert.False(dungeon.StartDungeon(1));
        Assert.Equal(3, dungeon.Model.Difficulty);
        // The entrance counts as completed from the start, so it cannot be entered again.
        Assert.False(dungeon.StartRoom(DungeonConstants.ROOM_ENTRANCE_ID));
        // a room that exists and is not completed, but is not the one entered
        Assert.False(dungeon.CompleteRoom("G1"));
        Assert.Contains("Tried to complete room = G1 at dungeon with id = DUNGEON_TEST but that is not the currentRoom! CurrentRoom = ROOM_ENTRANCE", world.Lines);
        Assert.True(dungeon.StartRoom("G1"));
        // The flag goes up on entering a battle room and down on completing it; the check for
        // unfinished battles depends on that.
        Assert.True(dungeon.Model.BattleStarted);
        Assert.True(dungeon.CompleteRoom("G1"));
        Assert.False(dungeon.Model.BattleStarted);
        // A completed room can be neither completed nor entered again, so its rewards are paid
        // once.
        Assert.False(dungeon.CompleteRoom("G1"));
        Assert.False(dungeon.StartRoom("G1"));
    }

    [Fact]
    public void Loot_adds_up_per_reward_multiplied_and_rounded_down_and_the_last_room_completes_the_run()
    {
        var (configure, settings) = GoldRooms();
        using var world = new DungeonsWorld(configure, settings);
        // The bonus is added to a base of 1, giving the multiplier 1.25. It is set before the run
        // starts.
        world.Castle.Bonuses[eBonusType.DUNGEON_LOOT_BONUS] = 0.25f;
        var dungeon = world.Started(TestDungeon);
        Assert.Equal(1.25f, dungeon.LootMultiplier);

        DungeonsWorld.Clear(dungeon, "G1");
        DungeonsWorld.Clear(dungeon, "G2");

        // 125 + 125 gold in one item; 3 iron × 1.25 rounds down; the blessing reward is no loot
        Assert.Equal([("gold", 250d), ("iron", 3d)], dungeon.Model.ObtainedLoot.Select(l => (l.Id, l.BaseAmount)));
        // Two rooms are still ahead, so the run stays active until G4, the last one, is completed.
        Assert.Equal(eDungeonState.Active, dungeon.Model.State);
        DungeonsWorld.Clear(dungeon, "G3");
        DungeonsWorld.Clear(dungeon, "G4");
        Assert.Equal(eDungeonState.Completed, dungeon.Model.State);
        // 7 wood × 1.25 = 8.75, rounded down to 8.
        Assert.Equal(8, dungeon.Model.ObtainedLoot.Single(l => l.Id == "wood").BaseAmount);
    }

    [Fact]
    public void A_battle_left_unfinished_is_lost_in_its_room_at_the_next_start_and_a_run_between_battles_goes_on()
    {
        var (configure, settings) = GoldRooms();
        using var world = new DungeonsWorld(table =>
        {
            // The shared change must run first: it replaces the dungeon table, and a dungeon added
            // before it would be lost.
            configure(table);
            table.dungeons["DUNGEON_CALM"] = new DungeonGameStaticModel { id = "DUNGEON_CALM", layout = TestLayout, max_heroes_amount = 2 };
        }, settings);
        var fighting = world.Started(TestDungeon);
        Assert.True(fighting.StartRoom("G1"));
        // This run starts with no party, as both heroes already belong to the fighting one. It
        // stands at the entrance with no battle begun, which is what must spare it.
        var calm = world.Dungeon("DUNGEON_CALM");
        Assert.True(calm.StartDungeon(1));

        var host = new SceneObject("Dungeon check");
        world.Heroes.Engine.Scenes.MakePersistent(host);
        // The child container adds the task settings and a message bus to what the world's
        // container holds, so the task works on the same dungeons the test looks at.
        var scene = new DiContainer(world.Heroes.Container, "game scene");
        scene.BindInstance(new TaskManagerSettings()).AsSingle();
        scene.Bind<IMessageBus>().FromInstance(new MessageBus()).AsSingle();
        var task = scene.InstantiateComponent<TaskCheckDungeonBattleDefeat>(host);
        // No engine tick follows, so the task has to finish within this call for the next
        // assertion to hold.
        task.TryStart();

        Assert.True(task.IsCompleted);
        // The lost run keeps G1 as its current room; only its state and battle flag change.
        Assert.Equal((eDungeonState.Defeated, false, "G1"), (fighting.Model.State, fighting.Model.BattleStarted, fighting.Model.CurrentRoomId));
        Assert.Equal(eDungeonState.Active, calm.Model.State);
    }

    [Fact]
    public void A_defeat_halves_the_loot_rounding_down_and_leaving_frees_the_party_resting_the_fallen()
    {
        var (configure, settings) = GoldRooms();
        using var world = new DungeonsWorld(configure, settings);
        var dungeon = world.Started(TestDungeon);
        DungeonsWorld.Clear(dungeon, "G1");
        DungeonsWorld.Clear(dungeon, "G2");
        DungeonsWorld.Clear(dungeon, "G3");
        Assert.True(dungeon.StartRoom("G4"));
        // The two values lie on either side of the limit for a fallen hero: after leaving, 0.01
        // sends WARRIOR to rest and 0.02 leaves CLERIC fit.
        world.Hero("WARRIOR").SetHealth(0.01f);
        world.Hero("CLERIC").SetHealth(0.02f);

        Assert.True(dungeon.Defeat(dungeon.Model.FindRoom("G4")));

        Assert.Equal((eDungeonState.Defeated, false), (dungeon.Model.State, dungeon.Model.BattleStarted));
        // Without a castle bonus the loot was 200 gold, 3 iron and 7 wood. Halved and rounded down
        // per item, that is 100, 1 and 3. G4 was not completed, so its 1 gold is not in the sum.
        Assert.Equal([("gold", 100d), ("iron", 1d), ("wood", 3d)], dungeon.Model.ObtainedLoot.Select(l => (l.Id, l.BaseAmount)));
        // The run is already defeated, so a second defeat is refused and cannot halve the loot
        // again.
        Assert.False(dungeon.Defeat(null));
        // Defeat alone does not free the heroes; they stay assigned until the dungeon is left.
        Assert.Equal(eHeroAssignment.Dungeons, world.Hero("WARRIOR").Assignment.AssignmentType);

        Assert.True(dungeon.LeaveDungeon());

        Assert.Equal((eDungeonState.Inactive, (string?)null), (dungeon.Model.State, dungeon.Model.CurrentRoomId));
        Assert.Empty(dungeon.Model.ObtainedLoot);
        Assert.Empty(dungeon.Model.AssignedHeroes);
        Assert.Equal(1, dungeon.Model.Difficulty);
        Assert.Equal((eHeroAssignment.None, true), (world.Hero("WARRIOR").Assignment.AssignmentType, world.Hero("WARRIOR").Model.IsResting));
        Assert.False(world.Hero("CLERIC").Model.IsResting);
        // The run is inactive by now, so there is nothing to leave.
        Assert.False(dungeon.LeaveDungeon());
    }

    [Fact]
    public void The_party_takes_each_hero_once_in_numbered_places_and_troops_leave_when_none_are_left()
    {
        using var world = new DungeonsWorld();
        var dungeon = world.Dungeon();
        Assert.True(dungeon.StartDungeon(1));
        dungeon.AssignHeroes(["WARRIOR"]);

        Assert.True(dungeon.AddExtraHero("CLERIC"));
        // A hero already in the party is refused, and the list below shows no second entry.
        Assert.False(dungeon.AddExtraHero("CLERIC"));

        Assert.Equal(["WARRIOR", "CLERIC"], dungeon.Model.AssignedHeroes);
        Assert.Equal("DUNGEON_A_00", world.Hero("WARRIOR").Assignment.AssignmentId);
        // The place number is not the index in the party list: CLERIC is second there, yet an
        // extra hero joining after one assigned hero gets place 02.
        Assert.Equal("DUNGEON_A_02", world.Hero("CLERIC").Assignment.AssignmentId);
        // SOLDIER goes 10 + 2 = 12. ARCHER is refused with 0, then gets 3 and loses 5, which
        // removes its entry instead of leaving zero or a negative amount. KNIGHT was never added,
        // so its removal is only logged.
        dungeon.AddUnits("SOLDIER", 10);
        dungeon.AddUnits("ARCHER", 0);
        dungeon.AddUnits(new Dictionary<string, int> { ["SOLDIER"] = 2, ["ARCHER"] = 3 });
        dungeon.RemoveUnits("ARCHER", 5);
        dungeon.RemoveUnits("KNIGHT", 1);
        Assert.Equal([new("SOLDIER", 12L)], dungeon.Model.AssignedUnits);
        Assert.Contains("#DUNGEONS# Trying to add a unit ARCHER with no amount", world.Lines);
        Assert.Contains("#DUNGEONS# Trying to kill non existent units KNIGHT", world.Lines);
    }

    /// <summary>
    /// The prices after 0, 1 and 2 rerolls are 1, 2 and 5, and later rerolls stay at 5. The
    /// reduction is subtracted from that price and the result stops at zero: 2 - 3 and 1 - 1.9 both
    /// give 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 2)]
    [InlineData(2, 0, 5)]
    [InlineData(5, 0, 5)]
    [InlineData(1, 3, 0)]
    [InlineData(0, 1.9, 0)]
    public void Rerolls_cost_more_each_time_up_to_the_last_price_less_the_castles_reduction(int rerolls, float reduction, int cost)
    {
        using var world = new DungeonsWorld();
        world.Castle.Bonuses[eBonusType.DUNGEON_BLESSING_REROLL_FLAT_COST_REDUCTION] = reduction;
        var dungeon = world.Started();
        // The count is raised directly, without buying a reroll, since the price depends on the
        // count alone here.
        for (var i = 0; i < rerolls; i++)
            dungeon.IncreaseRerollCount();

        Assert.Equal(cost, dungeon.GetNextRerollCost());
    }

    /// <summary>A battle room's fight lasts its kind's time (a boss's longer); a room without a battle has none.</summary>
    [Theory]
    [InlineData(eDungeonRoomType.Battle, false, 60f)]
    [InlineData(eDungeonRoomType.BossBattle, false, 120f)]
    [InlineData(eDungeonRoomType.MiniBossBattle, false, 120f)]
    [InlineData(eDungeonRoomType.Treasure, false, 0f)]
    [InlineData(eDungeonRoomType.Battle, true, 45f)]
    [InlineData(eDungeonRoomType.MiniBossBattle, true, 90f)]
    [InlineData(eDungeonRoomType.SkillCheck, true, 0f)]
    public void A_battle_lasts_its_room_kind_s_time_and_a_room_without_one_none(eDungeonRoomType type, bool configured, float seconds)
    {
        // With no globals the defaults of 60 and 120 seconds apply. The configured 45 and 90
        // differ from both, so a value that was not read shows up, and mini bosses follow the boss
        // time.
        using var world = configured
            ? new DungeonsWorld(globals: [(DungeonsSystem.BATTLE_DURATION, 45f), (DungeonsSystem.BOSS_BATTLE_DURATION, 90f)])
            : new DungeonsWorld();

        Assert.Equal(seconds, world.System.GetBattleDurationForRoomType(type));
    }

    /// <summary>
    /// The row of G4 asks for 5 skeletons and 1 villain. Difficulty 1 leaves the 5 as it is, 2
    /// makes it 8 and 3 makes it 10, while the villain stays single.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 1)]
    [InlineData(2, 8, 1)]
    [InlineData(3, 10, 1)]
    public void Deeper_runs_meet_more_enemies_but_the_same_villain(int difficulty, long skeletons, long villains)
    {
        var (configure, settings) = GoldRooms();
        using var world = new DungeonsWorld(configure, settings);
        var dungeon = world.Started(TestDungeon, difficulty);

        Assert.Equal([new("VILLAIN_DARK_CLERIC", villains), new("SKELETON_SOLDIER", skeletons)], dungeon.GetEnemiesForRoom("G4"));
        // A treasure room gives an empty list of enemies, not null.
        Assert.Empty(dungeon.GetEnemiesForRoom("G2"));
        Assert.Equal((60f, 120f, 120f, 0f), (world.System.GetBattleDurationForRoomType(eDungeonRoomType.Battle),
            world.System.GetBattleDurationForRoomType(eDungeonRoomType.BossBattle), world.System.GetBattleDurationForRoomType(eDungeonRoomType.MiniBossBattle),
            world.System.GetBattleDurationForRoomType(eDungeonRoomType.Treasure)));
    }
}
