/*
 * Tests a dungeon's skill-check room: how its two attribute values scale, what chance they give a
 * hero, and what a failed or passed attempt does to party, room and run. Each test builds its
 * world through World, which places the check around the warrior's own strength, then starts a run
 * on TestDungeon. The outcome tests start the room and queue the roll in world.Random.Fractions
 * before they attempt the check.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Heroes.Domain;
using static Duskwold.Tests.Modules.Dungeons.DungeonRows;

namespace Duskwold.Tests.Modules.Dungeons;

public sealed class SkillCheckTests
{
    /// <summary>A check room then a last treasure, the check's values set from the warrior's strength (as adventures count it).</summary>
    private static DungeonsWorld World(Func<int, (int Min, int Required)> values, bool checkIsLast = false)
    {
        // The order matters: the world needs the room rows, and the check needs the world, because
        // its values come from the strength of a hero inside it. The check is stored under CHECK,
        // the id that ROOM_CHECK names.
        DungeonRoomRows(checkIsLast, out var configure, out var settings);
        var world = new DungeonsWorld(configure, settings);
        var strength = world.Hero("WARRIOR").Attributes.GetAttributeValueForTaskRounded(eHeroAttribute.Strength, eHeroTask.adventure);
        var (min, required) = values(strength);
        world.Heroes.Container.Resolve<Duskwold.Server.Model.DuskwoldGameStaticModel>().dungeonSkillChecks["CHECK"] =
            Check("CHECK", eHeroAttribute.Strength, min, required);
        return world;
    }

    private static void DungeonRoomRows(bool checkIsLast, out Action<Duskwold.Server.Model.DuskwoldGameStaticModel> configure, out DungeonsSettings settings)
    {
        var check = Single("ROOM_CHECK", "SkillCheck", ["CHECK"], "Resources: gold x40");
        (configure, settings) = checkIsLast ? Straight(0, 0, check) : Straight(0, 0, check, Single("ROOM_END", "Treasure", []));
    }

    /// <summary>
    /// The rows fit a growth of a tenth of the base per difficulty step above 1: at difficulty 3,
    /// 10 becomes 12; at difficulty 2, 7 becomes 7.7 and is expected as 8.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 5, 10, 5)]
    [InlineData(3, 10, 5, 12, 6)]
    [InlineData(2, 7, 7, 8, 8)]
    public void A_checks_values_grow_with_the_runs_difficulty(int difficulty, int baseMin, int baseRequired, int min, int required)
    {
        using var world = World(_ => (baseMin, baseRequired));
        var dungeon = world.Started(TestDungeon, difficulty);

        dungeon.GetSkillCheckRequiredAttributeValue("ROOM_CHECK", out var scaledMin, out var scaledRequired);

        Assert.Equal((min, required), (scaledMin, scaledRequired));
        // The entrance has no check, so both out values must be overwritten with -1.
        dungeon.GetSkillCheckRequiredAttributeValue(DungeonConstants.ROOM_ENTRANCE_ID, out scaledMin, out scaledRequired);
        Assert.Equal((-1, -1), (scaledMin, scaledRequired));
    }

    /// <summary>
    /// Offsets count from the warrior's strength. With min 3 below it and required 3 above,
    /// strength lies halfway, so the chance is 0.05 + 0.9 * 0.5 = 0.5. When both values equal the
    /// strength the range has no width; the high chance is expected where a plain division would
    /// give 0/0.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 0.05f)]
    [InlineData(0, 6, 0.05f)]
    [InlineData(-3, 3, 0.5f)]
    [InlineData(-6, 0, 0.95f)]
    [InlineData(-7, -1, 0.95f)]
    [InlineData(0, 0, 0.95f)]
    public void The_chance_runs_from_the_low_to_the_high_chance_between_the_checks_values(int minOffset, int requiredOffset, float chance)
    {
        using var world = World(s => (s + minOffset, s + requiredOffset));
        var dungeon = world.Started(TestDungeon);

        var actual = dungeon.GetSkillCheckSuccessChanceForHero("ROOM_CHECK", "WARRIOR");

        Assert.Equal(chance, actual, 4);
        Assert.False(float.IsNaN(actual));
    }

    [Fact]
    public void A_failure_hurts_the_whole_party_and_completes_the_room_without_loot_once()
    {
        using var world = World(s => (s + 1, s + 7));
        var dungeon = world.Started(TestDungeon);
        world.Hero("WARRIOR").SetHealth(0.5f);
        world.Hero("CLERIC").SetHealth(0.15f);
        Assert.True(dungeon.StartRoom("ROOM_CHECK"));
        // Strength is one below min, so the chance is 0.05 and a roll of 0.9 fails.
        world.Random.Fractions.Enqueue(0.9f);

        // True says that the attempt took place, not that it succeeded.
        Assert.True(dungeon.AttemptSkillCheckRoom("ROOM_CHECK", "WARRIOR"));

        // Each hero loses 0.2, whether attempting or not: 0.5 drops to 0.3, and 0.15 stops at 0.
        Assert.Equal(0.3f, world.Hero("WARRIOR").Model.HealthPercentage, 4);
        Assert.Equal(0f, world.Hero("CLERIC").Model.HealthPercentage);
        var room = (IDungeonRoomSkillCheckModel)dungeon.Model.FindRoom("ROOM_CHECK")!;
        Assert.Equal(eSkillCheckState.Failure, room.State);
        Assert.Contains("ROOM_CHECK", dungeon.Model.CompletedRoomIds);
        Assert.Empty(dungeon.Model.ObtainedLoot);
        Assert.False(dungeon.AttemptSkillCheckRoom("ROOM_CHECK", "CLERIC"));
        Assert.Equal(0.3f, world.Hero("WARRIOR").Model.HealthPercentage, 4);
    }

    [Fact]
    public void A_failure_that_leaves_nobody_standing_loses_the_run()
    {
        using var world = World(s => (s + 1, s + 7));
        var dungeon = world.Started(TestDungeon);
        world.Hero("WARRIOR").SetHealth(0.2f);
        world.Hero("CLERIC").SetHealth(0.1f);
        Assert.True(dungeon.StartRoom("ROOM_CHECK"));
        // The check is set from the warrior's strength but the cleric attempts it, so this roll
        // fails as long as the cleric's chance is below 0.9.
        world.Random.Fractions.Enqueue(0.9f);

        Assert.True(dungeon.AttemptSkillCheckRoom("ROOM_CHECK", "CLERIC"));

        Assert.Equal(eDungeonState.Defeated, dungeon.Model.State);
        Assert.DoesNotContain("ROOM_CHECK", dungeon.Model.CompletedRoomIds);
        // the check's own failure events were sent; the defeat adds no room failure
        Assert.Equal(1, world.Reports.Told.Count(t => t.StartsWith("design FAILED", StringComparison.Ordinal) && t.Contains("ROOM_CHECK")));
    }

    [Fact]
    public void A_success_on_the_last_room_gives_its_loot_and_completes_the_run()
    {
        using var world = World(s => (s - 6, s), checkIsLast: true);
        var dungeon = world.Started(TestDungeon);
        Assert.False(dungeon.CompleteRoom("ROOM_CHECK"));
        Assert.True(dungeon.StartRoom("ROOM_CHECK"));
        Assert.False(dungeon.CompleteRoom("ROOM_CHECK"));
        Assert.Contains("Could not complete room = ROOM_CHECK because it is a SkillCheck room and it has not been attempted", world.Lines);
        // Strength equals the required value, so the chance is 0.95, and a roll equal to the
        // chance still passes.
        world.Random.Fractions.Enqueue(0.95f);

        Assert.True(dungeon.AttemptSkillCheckRoom("ROOM_CHECK", "WARRIOR"));

        Assert.Equal(eDungeonState.Completed, dungeon.Model.State);
        Assert.Equal(40, Assert.Single(dungeon.Model.ObtainedLoot).BaseAmount);
        Assert.Equal(1f, world.Hero("WARRIOR").Model.HealthPercentage);
    }
}
