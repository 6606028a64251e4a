/*
 * Times one collect command on a single sawmill while the number of stored buildings around it
 * varies. Setup builds the rule data from two building templates and four resources, then a player
 * whose rows refer to those templates by id. The benchmark runs the command against that same
 * player object on each call, so Setup must have run first.
 */
using BenchmarkDotNet.Attributes;
using Duskwold.GameServer.Buildings;
using Duskwold.Rules.Buildings;
using Duskwold.Rules.Resources;

namespace Duskwold.Bench.Rules;

/// <summary>
/// A framework building call on the server rebuilds the player's rule state from the stored rows every time;
/// this measures that cost, and a collect, for players with many buildings.
/// </summary>
[MemoryDiagnoser]
public class BuildingCallBenchmarks
{
    /// <summary>
    /// Fixed clock in seconds, so the production time a row starts with does not depend on when the
    /// benchmark runs.
    /// </summary>
    private const int Now = 1_000_000;

    private BuildingCommands commands = null!;
    private PlayerBuildings player = null!;

    /// <summary>
    /// Setup runs again for each value; with the main building added, the player has 11 or 201
    /// rows.
    /// </summary>
    [Params(10, 200)]
    public int Buildings { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // The cap of 1000 stays above the largest sawmill count, 200.
        var sawmill = new BuildingStaticModel
        {
            id = "SAWMILL", worker_required = "none",
            build_resource_1 = ["gold"], build_cost_1 = [100], build_resource_2 = ["none"], build_cost_2 = [0],
            build_duration = [60], experience_reward = [10], max_per_main_building_level = [1000],
            resource_produced = ["wood"], resource_production = [60], resource_storage = [500], boost_cost = [5],
            boost_duration = 3600, boost_factor = 2, produce_when_full = true,
        };
        var main = new BuildingStaticModel
        {
            id = "MAIN_BUILDING", worker_required = "none",
            build_resource_1 = ["none"], build_cost_1 = [0], build_resource_2 = ["none"], build_cost_2 = [0],
            build_duration = [0], experience_reward = [0], max_per_main_building_level = [1],
            resource_produced = ["none"], resource_production = [0], resource_storage = [0], boost_cost = [0],
        };
        ResourceStaticModel[] resources =
        [
            new() { id = "gold" }, new() { id = "wood" }, new() { id = "gems", premium = true },
            new() { id = "time", interpolate_conversion = true, premium_conversion_range = [60, 3600], premium_conversion_value = [1, 30] },
        ];
        commands = new BuildingCommands(new BuildingRuleData([main, sawmill], resources));
        // Each sawmill last produced at 996,400, an hour before Now, so the collect has elapsed
        // time to work from.
        var rows = Enumerable.Range(0, Buildings)
            .Select(i => new BuildingDynamicModel { id = "saw" + i, templateId = "SAWMILL", level = 0, lastProductionTime = Now - 3600 })
            .Prepend(new BuildingDynamicModel { id = "MAIN_BUILDING", templateId = "MAIN_BUILDING" })
            .ToList();
        player = new PlayerBuildings(new Dictionary<string, int> { ["gold"] = 1000, ["gems"] = 50 }, rows);
    }

    /// <summary>
    /// Returning the value lets BenchmarkDotNet consume it, so the call cannot be optimised away.
    /// </summary>
    [Benchmark]
    public int Collect() => commands.Run(BuildingCommands.Collect, "saw0", null, Now, player, Now).ProductionValue;
}
