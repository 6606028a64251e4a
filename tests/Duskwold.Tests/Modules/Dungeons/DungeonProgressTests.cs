using Duskwold.Modules.ClimateEffects.Domain;

namespace Duskwold.Tests.Modules.Dungeons;

/// <summary>What the islands' weather reads of the dungeons: the tutorial dungeon's difficulty lifts its storm curse.</summary>
public sealed class DungeonProgressTests
{
    [Theory]
    [InlineData("DUNGEON_TUT_A", null, 0)] // never played: the curse holds
    [InlineData("DUNGEON_TUT_A", 1, 1)]
    [InlineData("DUNGEON_TUT_A", 3, 3)]
    [InlineData("NO_SUCH_DUNGEON", null, null)]
    public void The_weather_reads_the_difficulty_of_the_run_or_nothing_for_an_unknown_dungeon(string dungeonId, int? started, int? expected)
    {
        using var world = new DungeonsWorld();
        if (started is { } difficulty) world.Started(dungeonId, difficulty);

        Assert.Equal(expected, world.Heroes.Container.Resolve<IDungeonProgress>().DifficultyOf(dungeonId));
    }
}
