/*
 * Checks which weather the islands choose next, and after what delay, from the current effect and
 * the state of one dungeon. Islands() builds the settings with two effects and injects them, with
 * or without a dungeon service; the tests then ask for the delay and the next effect directly, so
 * no time has to pass.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Modules.ClimateEffects.Domain;
using Duskwold.Modules.ClimateEffects.Views;

namespace Duskwold.Tests.City;

/// <summary>
/// The islands' storm: while the first dungeon has no run started, a gathering storm comes again as soon as the last
/// one has gone; once a run has started no weather comes, and nothing else plays but through a play by id.
/// </summary>
public sealed class IslandsWeatherTests
{
    /// <summary>
    /// Any other dungeon answers 3, a started run, so settings that asked about the wrong one would
    /// stay calm and fail the rows that expect a storm.
    /// </summary>
    private sealed class Dungeons(int? difficulty) : IDungeonProgress
    {
        public int? DifficultyOf(string dungeonId) => dungeonId == ClimateEffectCity02Settings.CurseDungeonId ? difficulty : 3;
    }

    private static (ClimateEffectCity02Settings Settings, CityTestKit Kit) Islands(IDungeonProgress? dungeons)
    {
        var kit = new CityTestKit();
        if (dungeons != null) kit.Container.Bind<IDungeonProgress>().FromInstance(dungeons);
        var root = new SceneObject("ClimateSettings");
        var settings = root.AddComponent<ClimateEffectCity02Settings>();
        foreach (var id in new[] { "STORM", "STORM_INCOMING" })
        {
            // The effect gets no id of its own here; the tests find it by the name of its scene
            // object.
            settings.Effects.Add(new SceneObject(id, root).AddComponent<ClimateEffect>());
        }
        kit.Container.Inject(settings);
        return (settings, kit);
    }

    /// <summary>
    /// Null and 0 both mean that no run has started. With no current effect the storm then gathers
    /// after 0 s, while a current STORM_INCOMING or STORM gives a delay of 10 or 60 s and no next
    /// effect. From difficulty 1 on the answer is 60 s and nothing.
    /// </summary>
    [Theory]
    [InlineData(null, null, 0f, "STORM_INCOMING")]
    [InlineData(0, null, 0f, "STORM_INCOMING")]
    [InlineData(0, "STORM_INCOMING", 10f, null)]
    [InlineData(0, "STORM", 60f, null)]
    [InlineData(1, null, 60f, null)]
    [InlineData(2, "STORM_INCOMING", 60f, null)]
    public void The_storm_curse_holds_until_the_first_dungeon_s_run_has_started(int? difficulty, string? current, float delay, string? next)
    {
        var (settings, kit) = Islands(new Dungeons(difficulty));
        var currentEffect = settings.Effects.FirstOrDefault(e => e.ID == current);

        Assert.Equal(delay, settings.CalculateDelayForNextClimateEffect(currentEffect));
        Assert.Equal(next, settings.SelectNextClimateEffect(currentEffect)?.ID);
        Assert.Empty(kit.Lines);
    }

    [Fact]
    public void Without_the_dungeons_the_islands_say_so_and_stay_calm()
    {
        var (settings, kit) = Islands(dungeons: null);

        Assert.Equal(60f, settings.CalculateDelayForNextClimateEffect(null));
        Assert.Null(settings.SelectNextClimateEffect(null));
        Assert.All(kit.Lines, line => Assert.StartsWith("Missing DungeonSystem reference. No injection?", line, StringComparison.Ordinal));
        // Assert.All passes on an empty list, so this line is what proves that something was
        // logged.
        Assert.NotEmpty(kit.Lines);
    }
}
