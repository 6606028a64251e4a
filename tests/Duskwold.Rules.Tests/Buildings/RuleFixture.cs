using Duskwold.Rules.Buildings;
using Duskwold.Rules.Resources;

namespace Duskwold.Rules.Tests.Buildings;

/// <summary>Small building and resource rows for the rule tests.</summary>
internal static class RuleFixture
{
    public const string Main = "MAIN_BUILDING";

    /// <summary>A template whose levels cost <paramref name="wood"/> wood and <paramref name="gold"/> gold and last <paramref name="durations"/> seconds.</summary>
    public static BuildingStaticModel Template(string id, int[] durations, int[]? wood = null, int[]? gold = null,
        int[]? caps = null, string worker = "none", int[]? xp = null, int[]? requirements = null)
    {
        var levels = durations.Length;
        return new BuildingStaticModel
        {
            id = id,
            name = id,
            worker_required = worker,
            build_resource_1 = Enumerable.Repeat<string?>("wood", levels).ToArray(),
            build_cost_1 = wood ?? new int[levels],
            build_resource_2 = Enumerable.Repeat<string?>("gold", levels).ToArray(),
            build_cost_2 = gold ?? new int[levels],
            build_duration = durations,
            experience_reward = xp ?? new int[levels],
            main_building_requeriment = requirements,
            max_per_main_building_level = caps ?? [1],
            resource_produced = Enumerable.Repeat<string?>("none", levels).ToArray(),
            resource_production = new int[levels],
            resource_storage = new int[levels],
            boost_cost = new int[levels],
            boost_factor = 1,
        };
    }

    /// <summary>A template producing <paramref name="resource"/> at a rate per hour into a storage at every level (one level of 0 seconds unless given).</summary>
    public static BuildingStaticModel Producer(string id, string resource, int rate, int storage, bool ownStorage = true,
        int[]? durations = null, int boostCost = 0, int boostDuration = 0, double boostFactor = 1)
    {
        var template = Storing(id, resource, storage, durations ?? [0]);
        template.resource_production = Enumerable.Repeat(rate, template.build_duration!.Length).ToArray();
        template.boost_cost = Enumerable.Repeat(boostCost, template.build_duration.Length).ToArray();
        template.boost_duration = boostDuration;
        template.boost_factor = boostFactor;
        template.produce_when_full = ownStorage;
        return template;
    }

    /// <summary>A template of free levels that produce nothing and store (or, for a worker, house) <paramref name="storage"/>.</summary>
    public static BuildingStaticModel Storing(string id, string resource, int storage, int[] durations, int[]? storageByLevel = null)
    {
        var template = Template(id, durations, caps: [10]);
        template.resource_produced = Enumerable.Repeat<string?>(resource, durations.Length).ToArray();
        template.resource_storage = storageByLevel ?? Enumerable.Repeat(storage, durations.Length).ToArray();
        return template;
    }

    /// <summary>
    /// A controller whose main building stands at level 0 and which prices in "gems": every second of a job
    /// and every unit of wood or gold costs one gem.
    /// </summary>
    public static BuildingsController WithMainBuilding(params BuildingStaticModel[] templates)
    {
        var controller = new BuildingsController();
        controller.SetTemplates([Template(Main, [0, 0, 0], caps: [1]), .. templates]);
        controller.resources.InitWithArray(
        [
            Priced("time"), Priced("wood"), Priced("gold"),
            new ResourceStaticModel { id = "gems", premium = true },
        ]);
        Assert.True(controller.Create(Main, Main));
        return controller;
    }

    /// <summary>A resource priced at one gem per unit (interpolated from the origin through 100 for 100).</summary>
    public static ResourceStaticModel Priced(string id) => new()
    {
        id = id,
        interpolate_conversion = true,
        premium_conversion_range = [100],
        premium_conversion_value = [100],
    };

    public static void Hold(this BuildingsController controller, params (string resource, int amount)[] stock)
    {
        foreach (var (resource, amount) in stock)
            controller.resources.Set(resource, amount);
    }

    public static int Held(this BuildingsController controller, string resource) => controller.resources.Get(resource);

    public static BuildingDynamicModel Data(this BuildingsController controller, string id) =>
        controller.GetData(id) ?? throw new Xunit.Sdk.XunitException($"No instance {id}");

    public static int Code(this BuildingsController controller) => controller.lastOperation!.errorCode;

    /// <summary>Everything a refused operation must leave as it was.</summary>
    public static string Snapshot(this BuildingsController controller) =>
        Newtonsoft.Json.JsonConvert.SerializeObject(new
        {
            controller.buildings_data,
            controller.buildings_type_quantities,
            controller.resources.resources,
        });
}
