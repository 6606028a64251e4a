/*
 * Checks a building's per-level lookups against one farm row with two levels. The level indexes
 * the arrays from 0 and is clamped to their ends, while a slot outside the two resource slots
 * reads as "none" at cost 0.
 */
using Duskwold.Server.Entities.Buildings;
using Duskwold.Rules.Buildings;

namespace Duskwold.Tests.Entities;

public class BuildingTests
{
    private static readonly Building Farm = new(new BuildingStaticModel
    {
        id = "FARM", name = "Farm", build_resource_1 = ["gold", "gold"], build_cost_1 = [80, 500], build_resource_2 = ["wood", "wood"],
        build_cost_2 = [40, 250], build_duration = [60, 900], boost_cost = [5, 10], resource_produced = ["food", "food"],
    }, new BuildingDynamicModel { id = "F1", templateId = "FARM", level = 1 });

    [Theory]
    [InlineData(-1, 0, "gold", 80)]
    [InlineData(1, 1, "wood", 250)]
    [InlineData(7, 0, "gold", 500)]
    [InlineData(0, 2, "none", 0)]
    public void Per_level_lookups_clamp_the_level_and_name_no_resource_past_the_two_slots(int level, int slot, string resource, int cost)
    {
        // Level -1 reads index 0 (80 gold) and level 7 reads index 1 (500 gold).
        Assert.Equal((resource, cost), (Farm.GetBuildResource(level, slot), Farm.GetBuildCost(level, slot)));
        Assert.Equal(level <= 0 ? 60 : 900, Farm.GetBuildDuration(level));
    }

    [Fact]
    public void The_top_level_is_the_last_duration_and_missing_arrays_read_as_nothing()
    {
        // Two durations make level 1 the top, and a boost asked for level 9 costs the last entry,
        // 10.
        Assert.Equal((1, "F1", "FARM", 10), (Farm.MaxLevel, Farm.Id, Farm.TemplateId, Farm.GetBoostCost(9)));
        Assert.Equal((0, 0, "food"), (Farm.GetExperienceReward(1), Farm.GetResourceStorage(1), Farm.GetResourceProduced(4)));
    }
}
