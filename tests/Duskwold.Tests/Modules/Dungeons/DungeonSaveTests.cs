/*
 * Checks that dungeon runs survive saving and loading, and that a load copes with data that no
 * longer fits. A test plays a run in one DungeonsWorld, turns the save into text or a JObject, and
 * loads it into a second, fresh world, so whatever comes back was carried by the save. The
 * tolerance tests edit the JSON between the two steps, addressing fields by their saved names;
 * renaming a saved property therefore breaks them, as it would break existing saves.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Dungeons.Persistence;
using Newtonsoft.Json.Linq;
using static Duskwold.Tests.Modules.Dungeons.DungeonRows;

namespace Duskwold.Tests.Modules.Dungeons;

public sealed class DungeonSaveTests
{
    [Fact]
    public void A_run_comes_back_from_its_save_text_exactly_with_each_room_of_its_kind()
    {
        string text;
        using (var world = new DungeonsWorld())
        {
            var dungeon = world.Started(difficulty: 2);
            // The steps up to the save give each part of the run a value that differs from a fresh
            // one: completed rooms, an attempted check, blessings, units, a reroll and an open
            // battle.
            DungeonsWorld.Clear(dungeon, "A_BATTLE_01");
            Assert.True(dungeon.StartRoom("A_SKILL_01"));
            // Fixes the next fraction drawn at 1, so the skill check does not depend on the seeded
            // stream.
            world.Random.Fractions.Enqueue(1f);
            dungeon.AttemptSkillCheckRoom("A_SKILL_01", "WARRIOR");
            dungeon.Blessings.AddAndActivateBlessing("BLESSING_WARD");
            dungeon.Blessings.AddAndActivateBlessing("BLESSING_GREED");
            dungeon.AddUnits("SOLDIER", 4);
            dungeon.IncreaseRerollCount();
            // Entered but not completed, so the save is taken in the middle of a battle.
            Assert.True(dungeon.StartRoom("A_MINIBOSS_01"));
            text = world.Json.SerializeObject(world.System.Save());
        }

        using var loaded = new DungeonsWorld();
        loaded.System.Load(loaded.Json.DeserializeObject<DungeonsSystemSaveModel>(text));

        var run = loaded.Dungeon().Model;
        Assert.Equal((eDungeonState.Active, 2, 1, true, "A_MINIBOSS_01"), (run.State, run.Difficulty, run.RerollCount, run.BattleStarted, run.CurrentRoomId));
        // Sorted before comparing, so the order in which completed rooms are stored does not
        // matter.
        Assert.Equal(["A_BATTLE_01", "A_SKILL_01", DungeonConstants.ROOM_ENTRANCE_ID], run.CompletedRoomIds.Order(StringComparer.Ordinal));
        Assert.Equal(["WARRIOR", "CLERIC"], run.AssignedHeroes);
        Assert.Equal([new("SOLDIER", 4L)], run.AssignedUnits);
        // Rooms are saved through a common list, and these checks show that each came back as its
        // own kind and not as a plain room.
        Assert.IsAssignableFrom<IDungeonRoomBattleModel>(run.FindRoom("A_BOSS_01"));
        Assert.IsAssignableFrom<IDungeonRoomDoorModel>(run.FindRoom("A_DOOR_01"));
        var check = Assert.IsAssignableFrom<IDungeonRoomSkillCheckModel>(run.FindRoom("A_SKILL_01"));
        // The attempt is remembered as decided, which is why the same hero cannot try it again
        // after the load.
        Assert.NotEqual(eSkillCheckState.Pending, check.State);
        Assert.False(loaded.Dungeon().AttemptSkillCheckRoom("A_SKILL_01", "WARRIOR"));
        // Saving the loaded run must give the same text, character for character, which also
        // covers fields that have no assertion of their own.
        Assert.Equal(loaded.Json.SerializeObject(loaded.System.Save()), text);
        // Both blessings were activated after the battle room was completed, so that battle took
        // nothing off the 3. Their order is kept as well.
        Assert.Equal([(-1, "BLESSING_WARD"), (3, "BLESSING_GREED")],
            loaded.Dungeon().Blessings.ActiveBlessings.Select(b => (b.Model.BattlesLeft, b.Model.StaticModel.Id)));
    }

    /// <summary>
    /// Leaving keeps the chosen difficulty, 4, and state 0 is the inactive one. The lists are
    /// written as empty arrays and the current room as an explicit null, so the keys stay present.
    /// </summary>
    [Fact]
    public void An_inactive_run_saves_only_its_id_state_and_difficulty()
    {
        using var world = new DungeonsWorld();
        var dungeon = world.Started(difficulty: 4);
        Assert.True(dungeon.LeaveDungeon());

        var record = JObject.Parse(world.Json.SerializeObject(world.System.Save()))["dungeons"]!.Single(d => (string?)d["id"] == "DUNGEON_A")!;

        Assert.Equal((0, 4), ((int)record["state"]!, (int)record["difficulty"]!));
        Assert.Empty((JArray)record["rooms"]!);
        Assert.Empty((JArray)record["blessings"]!);
        Assert.Equal(JTokenType.Null, record["currentRoomId"]!.Type);
    }

    [Fact]
    public void A_load_ignores_unknown_dungeons_and_room_kinds_refills_empty_rewards_and_names_unnamed_blessings()
    {
        using var world = new DungeonsWorld();
        var dungeon = world.Started();
        var record = JObject.Parse(world.Json.SerializeObject(world.System.Save()));
        var run = (JObject)record["dungeons"]!.Single(d => (string?)d["id"] == "DUNGEON_A")!;
        // An empty unique id stands for a blessing saved without one; the load has to draw a new
        // id, recognised below by its prefix.
        run["blessings"] = new JArray(new JObject { ["id"] = "BLESSING_WARD", ["uniqueId"] = "", ["battlesLeft"] = -1 });
        var rooms = (JArray)run["rooms"]!;
        // The saved rewards are emptied, so the gold and gems expected below can only come from
        // the room's table row.
        rooms.OfType<JObject>().Single(r => (string?)r["id"] == "A_BOSS_01")["rewards"] = new JArray();
        // The $type field names the class of a saved room. This one is no dungeon room: the binder
        // refuses and logs it, the room is dropped, and the rest of the run still loads.
        rooms.OfType<JObject>().Single(r => (string?)r["id"] == "A_DOOR_01")["$type"] = "System.IO.FileInfo, System.IO.FileSystem";
        ((JArray)record["dungeons"]!).Add(new JObject { ["id"] = "DUNGEON_GONE", ["state"] = 1 });

        using var loaded = new DungeonsWorld();
        loaded.System.Load(loaded.Json.DeserializeObject<DungeonsSystemSaveModel>(record.ToString()));

        var model = loaded.Dungeon().Model;
        Assert.Equal(eDungeonState.Active, model.State);
        Assert.Null(model.FindRoom("A_DOOR_01"));
        Assert.Equal(["gold", "gems"], model.FindRoom("A_BOSS_01")!.Rewards.Select(r => r.Id));
        Assert.StartsWith("id_", Assert.Single(loaded.Dungeon().Blessings.ActiveBlessings).Model.UniqueId, StringComparison.Ordinal);
        // A dungeon without an active run stays inactive next to the edited records.
        Assert.Equal(eDungeonState.Inactive, loaded.Dungeon("DUNGEON_TUT_A").Model.State);
        Assert.Contains(loaded.Lines, l => l.Contains("Refused the type name", StringComparison.Ordinal));
    }

    /// <summary>A damaged save holding nulls where lists and records belong: the load skips them and reads the rest.</summary>
    [Theory]
    [InlineData("dungeons")]
    [InlineData("record")]
    [InlineData("lists")]
    [InlineData("elements")]
    public void A_load_skips_nulls_a_damaged_save_holds_and_reads_the_rest(string damage)
    {
        using var world = new DungeonsWorld();
        var dungeon = world.Started();
        DungeonsWorld.Clear(dungeon, "A_BATTLE_01");
        dungeon.Blessings.AddAndActivateBlessing("BLESSING_WARD");
        var record = JObject.Parse(world.Json.SerializeObject(world.System.Save()));
        var runs = (JArray)record["dungeons"]!;
        var run = (JObject)runs.Single(d => (string?)d["id"] == "DUNGEON_A")!;
        switch (damage)
        {
            case "dungeons":
                record["dungeons"] = null;
                break;
            case "record":
                // The null goes in front of the real records, so a load that stopped at it would
                // miss the run.
                runs.Insert(0, JValue.CreateNull());
                break;
            case "lists":
                foreach (var list in new[] { "obtainedLoot", "completedRoomIds", "blessings", "rooms" })
                    run[list] = null;
                break;
            default:
                foreach (var list in new[] { "obtainedLoot", "completedRoomIds", "blessings", "rooms" })
                    ((JArray)run[list]!).Add(JValue.CreateNull());
                // Each room's rewards become a list holding nothing but a null, which differs from
                // the empty list in the test above.
                foreach (var room in ((JArray)run["rooms"]!).OfType<JObject>())
                    room["rewards"] = new JArray(JValue.CreateNull());
                break;
        }

        using var loaded = new DungeonsWorld();
        loaded.System.Load(loaded.Json.DeserializeObject<DungeonsSystemSaveModel>(record.ToString()));

        var model = loaded.Dungeon().Model;
        // With the whole dungeon list gone there is no run to restore, so the dungeon stays as a
        // new world has it.
        Assert.Equal(damage == "dungeons" ? eDungeonState.Inactive : eDungeonState.Active, model.State);
        // These two cases leave the real entries in place beside the nulls, so they must come
        // back. In the other two that data is gone and the state is the one thing left to check.
        if (damage is "record" or "elements")
        {
            Assert.Contains("A_BATTLE_01", model.CompletedRoomIds);
            Assert.Single(loaded.Dungeon().Blessings.ActiveBlessings);
            Assert.NotNull(model.FindRoom("A_BOSS_01"));
        }
    }

    /// <summary>A room saved with a variant the configuration no longer has comes back as the room's last variant.</summary>
    [Fact]
    public void A_saved_variant_beyond_the_rooms_variants_loads_as_its_last()
    {
        var (configure, settings) = Straight(0, 0,
            Room("R1", "100%", ("Battle", "0.5", ["SOLDIER x2"], []), ("Treasure", "0.5", [], ["Resources: gold x5"])));
        JObject record;
        using (var world = new DungeonsWorld(configure, settings))
        {
            // Queued before the run starts, because the room's variant is drawn then: 0 selects
            // the first, the battle.
            world.Random.Ints.Enqueue(0);
            Assert.Equal(eDungeonRoomType.Battle, world.Started(TestDungeon).Model.FindRoom("R1")!.RoomType);
            record = JObject.Parse(world.Json.SerializeObject(world.System.Save()));
        }
        // The room has two variants, at 0 and 1. Index 7 is past the end and falls back to 1, the
        // treasure, so the type differs from the saved battle.
        var run = (JObject)record["dungeons"]!.Single(d => (string?)d["id"] == TestDungeon)!;
        ((JArray)run["rooms"]!).OfType<JObject>().Single(r => (string?)r["id"] == "R1")["variantIdx"] = 7;

        using var loaded = new DungeonsWorld(configure, settings);
        loaded.System.Load(loaded.Json.DeserializeObject<DungeonsSystemSaveModel>(record.ToString()));

        Assert.Equal(eDungeonRoomType.Treasure, loaded.Dungeon(TestDungeon).Model.FindRoom("R1")!.RoomType);
    }
}
