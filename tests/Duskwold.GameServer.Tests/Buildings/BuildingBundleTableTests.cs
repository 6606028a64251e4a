/*
 * Reads the bundle's buildings and resources tables as raw JSON and checks each building row
 * against itself and against the resource rows, so a table edit that leaves a row short or names
 * an undefined resource fails here.
 */
using Newtonsoft.Json.Linq;
using static Duskwold.GameServer.Tests.Buildings.BuildingFixture;

namespace Duskwold.GameServer.Tests.Buildings;

public class BuildingBundleTableTests
{
    [Fact]
    public void Every_framework_template_is_complete_and_names_only_defined_resources()
    {
        var table = JObject.Parse(File.ReadAllText(BundleTable("buildings")));
        var resources = JObject.Parse(File.ReadAllText(BundleTable("resources")));
        Assert.NotNull(resources["time"]);
        Assert.True((bool?)resources["gems"]?["premium"]);
        // "none" is added by hand, as a resource field may hold it without naming a row; the check
        // on names below would otherwise fail there.
        var currencies = resources.Properties().Select(p => p.Name).Append("none").ToList();
        string[] perLevel = ["build_resource_1", "build_cost_1", "build_resource_2", "build_cost_2", "build_duration", "experience_reward",
            "main_building_requeriment", "resource_produced", "resource_production", "resource_storage", "boost_cost"];

        var templates = Data().Templates;

        Assert.Contains(templates, template => template.id == "MAIN_BUILDING");
        foreach (var (id, row) in table)
        {
            Assert.Equal(id, (string?)row!["id"]);
            // The length of build_cost_1 stands for the number of levels: if it has 3 entries,
            // each per-level array must have 3.
            var levels = ((JArray)row["build_cost_1"]!).Count;
            Assert.All(perLevel, field => Assert.Equal(levels, ((JArray)row[field]!).Count));
            Assert.NotEmpty((JArray)row["max_per_main_building_level"]!);
            var named = new[] { "build_resource_1", "build_resource_2", "resource_produced" }.SelectMany(field => row[field]!.Values<string>());
            Assert.All(named, resource => Assert.Contains(resource, currencies));
            Assert.All(row["build_duration"]!.Values<int>(), duration => Assert.True(duration >= 0));
        }
    }
}
