/*
 * Checks what blessings do to a dungeon run: lasting ones count down by battles and can scale the
 * loot, instant ones act on the party or the assigned units and are gone. Every test builds its
 * own DungeonsWorld, starts a dungeon through it and then reads the dungeon's model, the heroes'
 * health, the log lines or what the screens heard. The blessing ids come from the shipped content
 * except where a test adds rows to the table, so many expected numbers move when that content
 * does.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using static Duskwold.Tests.Modules.Dungeons.DungeonRows;

namespace Duskwold.Tests.Modules.Dungeons;

public sealed class DungeonBlessingsTests
{
    /// <summary>
    /// Five rooms in a row: four pay 100 gold, one of them a treasure room between the battles, and
    /// the closing boss names no reward. A blessing of four battles therefore runs out on B4 with
    /// 400 gold of plain loot behind it.
    /// </summary>
    private static (Action<Duskwold.Server.Model.DuskwoldGameStaticModel>, DungeonsSettings) Rooms() =>
        Straight(0, 0,
            Single("B1", "Battle", ["SOLDIER x1"], "Resources: gold x100"), Single("T1", "Treasure", [], "Resources: gold x100"),
            Single("B2", "Battle", ["SOLDIER x1"], "Resources: gold x100"), Single("B3", "MiniBossBattle", ["SOLDIER x1"], "Resources: gold x100"),
            Single("B4", "BossBattle", ["SOLDIER x1"]));

    [Fact]
    public void A_lasting_blessing_counts_battle_rooms_only_and_multiplies_the_loot_of_its_last_one()
    {
        var (configure, settings) = Rooms();
        using var world = new DungeonsWorld(configure, settings);
        world.Castle.Bonuses[eBonusType.DUNGEON_BLESSING_DURATION_FLAT_BONUS] = 1;
        var dungeon = world.Started(TestDungeon);
        // greed lasts 3 battles in the shipped content, plus the castle's 1
        dungeon.Blessings.AddAndActivateBlessing("BLESSING_GREED");
        var greed = Assert.Single(dungeon.Blessings.ActiveBlessings);
        Assert.Equal(4, greed.Model.BattlesLeft);

        // B1 takes the count from 4 to 3 and the treasure room leaves it there; B2 and the
        // mini-boss B3 bring it to 1.
        DungeonsWorld.Clear(dungeon, "B1");
        DungeonsWorld.Clear(dungeon, "T1");
        Assert.Equal(3, greed.Model.BattlesLeft);
        DungeonsWorld.Clear(dungeon, "B2");
        DungeonsWorld.Clear(dungeon, "B3");
        Assert.Equal(1, greed.Model.BattlesLeft);
        Assert.Equal(1.5f, dungeon.LootMultiplier);

        // The boss battle spends the last count, which ends the blessing and drops the multiplier
        // back to 1.
        DungeonsWorld.Clear(dungeon, "B4");

        Assert.Empty(dungeon.Blessings.ActiveBlessings);
        Assert.Equal(1f, dungeon.LootMultiplier);
        // Four rooms of 100 gold at 1.5 make 600, the treasure room's share included; Single also
        // requires the gold to be gathered in one entry.
        Assert.Equal(600, dungeon.Model.ObtainedLoot.Single().BaseAmount);
        Assert.Contains("blessing DUNGEON_TEST BLESSING_GREED", world.Screens.Heard);
    }

    [Fact]
    public void Instant_blessings_act_once_and_are_not_kept()
    {
        using var world = new DungeonsWorld();
        var dungeon = world.Started();
        world.Hero("WARRIOR").SetHealth(0.8f);
        world.Hero("CLERIC").SetHealth(0.1f);

        dungeon.Blessings.AddAndActivateBlessing("BLESSING_HEAL");
        dungeon.Blessings.AddAndActivateBlessing("BLESSING_RECRUITS");

        // The heal adds 0.3 and stops at full health: 0.8 becomes 1 and 0.1 becomes 0.4. The
        // second is compared to four decimals because a float sum need not be exact.
        Assert.Equal(1f, world.Hero("WARRIOR").Model.HealthPercentage);
        Assert.Equal(0.4f, world.Hero("CLERIC").Model.HealthPercentage, 4);
        Assert.Equal([new("SOLDIER", 5L), new("ARCHER", 3L)], dungeon.Model.AssignedUnits);
        Assert.Empty(dungeon.Blessings.ActiveBlessings);
        Assert.Equal(["blessing DUNGEON_A BLESSING_HEAL", "blessing DUNGEON_A BLESSING_RECRUITS"], world.Screens.Heard);
    }

    [Fact]
    public void A_resurrection_raises_exactly_one_fallen_hero_and_none_when_nobody_fell()
    {
        using var world = new DungeonsWorld();
        var dungeon = world.Started();

        // Nobody has fallen yet, so this first revival must leave both heroes at 1.
        dungeon.Blessings.AddAndActivateBlessing("BLESSING_REVIVAL");
        Assert.Equal((1f, 1f), (world.Hero("WARRIOR").Model.HealthPercentage, world.Hero("CLERIC").Model.HealthPercentage));

        world.Hero("WARRIOR").SetHealth(0);
        world.Hero("CLERIC").SetHealth(0.005f);
        dungeon.Blessings.AddAndActivateBlessing("BLESSING_REVIVAL");

        var healths = new[] { world.Hero("WARRIOR").Model.HealthPercentage, world.Hero("CLERIC").Model.HealthPercentage };
        // Counts the heroes standing at exactly 0.5 and leaves open which of the two was raised;
        // none or both would fail.
        Assert.Single(healths, h => h == 0.5f);
    }

    [Fact]
    public void Recruits_of_one_unit_in_two_entries_add_up_and_a_blessing_without_its_data_logs()
    {
        using var world = new DungeonsWorld(table =>
        {
            // Both entries name the same unit, so they must merge into one row of 3 + 4 = 7.
            table.dungeonBlessings["TWICE"] = new() { id = "TWICE", blessingType = "RECRUIT_UNITS", blessingData = "{\"units\":[{\"id\":\"SOLDIER\",\"amount\":3},{\"id\":\"SOLDIER\",\"amount\":4}]}" };
            // Here "units" is a number instead of an array: the blessing logs that and recruits
            // nobody, leaving the 7 untouched.
            table.dungeonBlessings["EMPTY"] = new() { id = "EMPTY", blessingType = "RECRUIT_UNITS", blessingData = "{\"units\":3}" };
        });
        var dungeon = world.Started();

        dungeon.Blessings.AddAndActivateBlessing("TWICE");
        dungeon.Blessings.AddAndActivateBlessing("EMPTY");

        Assert.Equal([new("SOLDIER", 7L)], dungeon.Model.AssignedUnits);
        Assert.Contains("units token is not a JArray", world.Lines);
    }

    [Fact]
    public void Leaving_clears_the_blessings_and_a_defeat_keeps_them()
    {
        using var world = new DungeonsWorld();
        var dungeon = world.Started();
        dungeon.Blessings.AddAndActivateBlessing("BLESSING_WARD");

        // Defeat takes null when no room is to blame. The ward outlives it and goes with
        // LeaveDungeon, and the formation is cleared once over the two calls.
        Assert.True(dungeon.Defeat(null));
        Assert.Single(dungeon.Blessings.ActiveBlessings);
        Assert.True(dungeon.LeaveDungeon());

        Assert.Empty(dungeon.Blessings.ActiveBlessings);
        Assert.Equal(["DUNGEON_A"], world.Formations.Cleared);
    }

    [Fact]
    public void Random_blessing_ids_are_configured_ones_without_repeats()
    {
        using var world = new DungeonsWorld();
        var dungeon = world.Started();

        var ids = dungeon.Blessings.GenerateRandomBlessingIds(4);
        // A request larger than the pool comes back short: 99 gives 6 ids.
        var all = dungeon.Blessings.GenerateRandomBlessingIds(99);

        Assert.Equal(4, ids.Distinct().Count());
        Assert.Equal(6, all.Count);
        Assert.Subset(all.ToHashSet(), ids.ToHashSet());
    }
}
