using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.Attack.Services;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.CastleImprovements.Persistence;
using Duskwold.Modules.CastleImprovements.Services;
using Duskwold.Server.Configuration;
using Duskwold.Tests.Modules.Buildings;
using Duskwold.Tests.Modules.Castle;
using Duskwold.Tests.Modules.Currencies;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.Modules.Attack;

/// <summary>
/// What the neighbour village's buildings give and show, read from the player's own city: which of them may stand,
/// what a tap loots (with its fallbacks), and the castle's raid bonuses.
/// </summary>
public sealed class RaidVillageServicesTests
{
    /// <summary>A mill making 12 wood and 6 stone a minute, a saw making 12 planks a minute of wood, a quarry making 4
    /// iron a minute, a well that makes nothing; wood, stone and iron are primary resources.</summary>
    private static Config Village()
    {
        var config = new Config()
            .Add(Building("MILL", "Producer", "MILL", initialLevel: 1, actionTime: 60), Tier("MILL", 1, 5))
            .Producer("MILL", "wood", 10, 2, ("stone", 5))
            .Workers("MILL", 0, 0f, 0, 2)
            .Add(Building("SAW", "Converter", "SAW", initialLevel: 1, actionTime: 60), Tier("SAW", 1, 5))
            .Converter("SAW", "planks", 10, 2, ("wood", 30))
            .Workers("SAW", 1, 0f, 0, 2)
            .Add(Building("QUARRY", "Producer", "QUARRY", initialLevel: 1, actionTime: 60), Tier("QUARRY", 1, 5))
            .Producer("QUARRY", "iron", 4, 0)
            .Workers("QUARRY", 0, 0f, 0, 2)
            .Add(Building("WELL", "Basic", "WELL", initialLevel: 1), Tier("WELL", 1, 1));
        config.Model.resources["wood"] = CurrencyWorld.Row("wood", 0, primary: true);
        config.Model.resources["stone"] = CurrencyWorld.Row("stone", 1, primary: true);
        config.Model.resources["iron"] = CurrencyWorld.Row("iron", 2, primary: true);
        return config;
    }

    /// <summary>Shuffles into the order given or its reverse, so each candidate can come first.</summary>
    private sealed class Turning(bool reversed) : IRandom
    {
        public int Range(int min, int max) => min;

        public float Range(float min, float max) => min;

        public float Value => 0f;

        public void Shuffle<T>(IList<T> items)
        {
            if (!reversed) return;
            var turned = items.Reverse().ToList();
            for (var i = 0; i < items.Count; i++) items[i] = turned[i];
        }
    }

    private static (BuildingsWorld World, T Service) Start<T>(string[] built, bool reversed = false) where T : new()
    {
        var world = Village().Start(w =>
        {
            w.Container.Bind<IBonusModifierProvider>().WithId(BuildingsConstants.IMPROVEMENT_MODIFIER_ID).FromInstance(w.Improvements);
            w.Container.BindInstance<IRandom>(new Turning(reversed)).AsSingle();
        });
        foreach (var id in built) world.Buildings.Create(id);
        var service = new T();
        world.Container.Inject(service);
        return (world, service);
    }

    [Theory]
    // a converter loots its output or its input, whichever the shuffle puts first, at the city's whole rate of it
    [InlineData(new[] { "MILL", "SAW" }, "SAW", false, 1.5f, "planks", 18, null)]
    [InlineData(new[] { "MILL", "SAW" }, "SAW", true, 1.5f, "wood", 18, null)]
    // a producer's secondary output is a candidate too; a small factor still loots one
    [InlineData(new[] { "MILL" }, "MILL", true, 1f, "stone", 6, null)]
    [InlineData(new[] { "MILL" }, "MILL", false, 0.01f, "wood", 1, null)]
    // a saw the city lacks still loots the wood it takes, which the city makes
    [InlineData(new[] { "MILL" }, "SAW", false, 1f, "wood", 12, null)]
    // a building that makes nothing loots a primary resource the city makes
    [InlineData(new[] { "MILL" }, "WELL", true, 1f, "stone", 6, "#ATTACK# Building WELL is neither converter nor producer")]
    // a saw neither of whose resources the city makes falls back on the primary resources
    [InlineData(new[] { "QUARRY" }, "SAW", false, 2f, "iron", 8, "#ATTACK# Not possible to find a valid producing resource for building SAW")]
    // nothing made at all, or a building the configuration does not know: ten wood
    [InlineData(new string[0], "WELL", false, 1f, "wood", 10, "#ATTACK# Not Built any producers or converters")]
    [InlineData(new[] { "MILL" }, "GHOST", false, 1f, "wood", 10, "#ATTACK# Building GHOST doesn't exists")]
    public void A_tap_loots_a_resource_the_building_and_the_city_both_make_else_a_primary_one_else_ten_wood(
        string[] built, string tapped, bool reversed, float factor, string resource, double amount, string? line)
    {
        var (world, loot) = Start<BuildingsAttackSimulateProductionService>(built, reversed);
        using var _ = world;

        Assert.Equal(new KeyValuePair<string, double>(resource, amount), loot.GetSimulatedProduction(tapped, factor));
        if (line != null) Assert.Contains(line, world.Lines);
    }

    [Theory]
    [InlineData(new[] { "MILL" }, "MILL", true)]
    [InlineData(new[] { "MILL" }, "SAW", false)]
    [InlineData(new[] { "MILL", "SAW" }, "SAW", true)]
    [InlineData(new string[0], "WELL", true)]
    [InlineData(new[] { "MILL" }, "GHOST", false)]
    public void A_producer_or_converter_stands_only_when_the_city_makes_one_of_its_outputs(string[] built, string id, bool available)
    {
        var (world, buildings) = Start<AttackBuildingsService>(built);
        using var _ = world;

        Assert.Equal(available, buildings.IsBuildingAvailableForPlayer(id));
        Assert.Equal(id == "GHOST", world.Lines.Contains("#ATTACK# Building GHOST doesn't exists to check if available for player"));
    }

    [Fact]
    public void The_castles_raid_bonuses_add_to_the_tap_damage_and_give_the_whole_part_of_each_extra_resource()
    {
        static CastleImprovementGameStaticModel Raid(string id, string bonus, string target, float value) => new()
        {
            id = id, room_id = "TAVERN", levels = [1], bonus_id = bonus, bonus_target = target,
            bonus_target_type = target == "any" ? "ANY" : "CURRENCY", bonus_per_level = [value], levelup_resources = [["gold"]], levelup_costs = [[100]],
        };
        using var world = new CastleWorld(configure: table => table.castleImprovements = new()
        {
            ["RAID_WOOD"] = Raid("RAID_WOOD", "ATTACK_BUILDING_REWARD", "wood", 2.7f),
            ["RAID_STONE"] = Raid("RAID_STONE", "ATTACK_BUILDING_REWARD", "stone", 0.4f),
            ["RAID_TAPS"] = Raid("RAID_TAPS", "ATTACK_TAP_DAMAGE_BONUS", "any", 0.5f),
            ["RAID_LOOT"] = Raid("RAID_LOOT", "ATTACK_LOOT_BONUS", "any", 0.25f),
        });
        world.Heroes.Container.Resolve<CastleImprovementsSystem>().Load(new CastleImprovementsSaveModel
        {
            improvements = [.. new[] { "RAID_WOOD", "RAID_STONE", "RAID_TAPS", "RAID_LOOT" }.Select(id => new CastleImprovementSaveModel { id = id, level = 1 })],
        }, int.MaxValue);
        var bonuses = new AttackExternalBonusesService();
        world.Heroes.Container.Inject(bonuses);

        Assert.Equal([new KeyValuePair<string, double>("wood", 2)], bonuses.GetExtraResources());
        Assert.Equal(1.5f, bonuses.GetAttackDamageMultiplier(), 4);
        Assert.Equal(0.25f, bonuses.GetLootBonus(), 4);
    }
}
