/*
 * Checks how global bonus rows turn into values on a small kingdom of a wonder and a farm. Kingdom
 * puts the test's rows into the configuration, starts a BonusSourcesWorld and creates both
 * buildings. The tests then change the owner's level, the event city or the unlocked artifacts and
 * read the bonus again, without any refresh in between. They also pin which lookups write to the
 * log and which stay quiet, using the lines the buildings world collects.
 */
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.GlobalBonuses.Domain;
using Duskwold.Server.Configuration;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;
using static Duskwold.Tests.Modules.Improvements.BonusSourcesWorld;

namespace Duskwold.Tests.Modules.Improvements;

/// <summary>Global bonuses follow their owner's level live and apply by context: everywhere or to one subtype.</summary>
public sealed class GlobalBonusesTests
{
    /// <summary>A six-tier wonder (one level per tier) and a farm; the bonus rows are the test's.</summary>
    private static BonusSourcesWorld Kingdom(params GlobalBonusGameStaticModel[] bonuses)
    {
        // Each tier has a single level, so climbing one level climbs one tier. The farm starts at
        // level 1, which makes a bonus it owns active from the start.
        var config = new Config()
            .Add(Building("WONDER", "Wonder", "WONDER"), [.. Enumerable.Range(1, 6).Select(t => Tier("WONDER", t, 1))])
            .Add(Building("FARM", "Basic", "FARM", initialLevel: 1), Tier("FARM", 1, 1));
        // Keyed by id, so two rows with one id would throw here. The rows must be in place before
        // Start, which initialises the global bonuses module.
        config.Model.globalBonuses = bonuses.ToDictionary(b => b.id);
        var world = Start(config);
        world.Buildings.Create("WONDER");
        world.Buildings.Create("FARM");
        return world;
    }

    /// <summary>
    /// The bonus level is the tier index plus one, and -1 stands for a wonder not yet built. Index
    /// 0 is level 1, giving 0.1 now and 0.2 next. Index 5 is level 6, past the three values, so
    /// both reads stay at 0.3.
    /// </summary>
    [Theory]
    [InlineData(-1, 0f, 0.1f)]
    [InlineData(0, 0.1f, 0.2f)]
    [InlineData(1, 0.2f, 0.3f)]
    [InlineData(5, 0.3f, 0.3f)]
    public void A_building_owned_bonus_follows_the_owner_tier_and_keeps_the_last_value(int tierIndex, float current, float next)
    {
        using var world = Kingdom(Bonus("WONDER", "Building", "OUTPUT_BONUS", "Global", "", 0.1f, 0.2f, 0.3f));
        var wonder = world.Buildings.Find("WONDER")!.Model;
        // Searches for the first raw level inside the wanted tier instead of assuming how raw
        // levels map to tiers. First throws if none of 1 to 30 matches.
        wonder.RawLevel = tierIndex < 0 ? 0 : Enumerable.Range(1, 30).First(raw => wonder.StaticModel.GetTierIndexByRawLevel(raw) == tierIndex);

        var bonus = world.GlobalBonuses.GetBonusProvidedByBuilding("WONDER")!;

        Assert.Equal(tierIndex + 1, bonus.Level);
        Assert.Equal(current, bonus.GetCurrentBonus());
        Assert.Equal(next, bonus.GetNextLevelBonus());
        // The farm owns no row here, so its total comes entirely from the wonder's Global one.
        Assert.Equal(current, world.GlobalBonuses.GetBuildingTotalBonus("FARM", eBonusType.OUTPUT_BONUS));
    }

    /// <summary>
    /// Level n reads value n, so 1 gives 0.1 and 3 gives 0.3. Level 9 stays on the last value, and
    /// level 0 gives 0 instead of the first value. The farm's row has no values, which must read as
    /// 0 at each of these levels and not fail.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.1f)]
    [InlineData(3, 0.3f)]
    [InlineData(9, 0.3f)]
    public void The_bonus_of_a_level_is_zero_at_level_zero_and_the_last_value_past_the_end(int level, float expected)
    {
        using var world = Kingdom(
            Bonus("WONDER", "Building", "OUTPUT_BONUS", "Global", "", 0.1f, 0.2f, 0.3f),
            Bonus("FARM", "Building", "OUTPUT_BONUS", "Global", ""));

        Assert.Equal(expected, world.GlobalBonuses.Find("WONDER")!.GetBonusForLevel(level));
        Assert.Equal(0f, world.GlobalBonuses.Find("FARM")!.GetBonusForLevel(level));
    }

    /// <summary>
    /// Both conditions are needed: dropping either one turns the value of 2 into 0.
    /// </summary>
    [Theory]
    [InlineData(true, true, 2f)]
    [InlineData(false, true, 0f)]
    [InlineData(true, false, 0f)]
    public void An_artifact_bonus_counts_only_while_unlocked_in_the_event_city(bool eventCity, bool unlocked, float expected)
    {
        using var world = Kingdom(Bonus("CHRONOMANCERS_CLOCK", "Artifact", "PRODUCTION_SPEED_BONUS", "Global", "", 2f));
        // Set after the world has started, which shows that the conditions are checked when the
        // bonus is read and not fixed at initialisation.
        world.EventCity.IsEvent = eventCity;
        if (unlocked)
            world.Artifacts.UnlockArtifact("CHRONOMANCERS_CLOCK");

        Assert.Equal(expected, world.GlobalBonuses.Find("CHRONOMANCERS_CLOCK")!.GetCurrentBonus());
    }

    /// <summary>
    /// Global applies even to a building that does not exist, without looking it up, so nothing is
    /// logged. BuildingType has to look the building up, so NOWHERE is logged and refused.
    /// Lower-case "global" is not recognised as Global and is judged by its target instead: it
    /// applies to FARM but not to WONDER.
    /// </summary>
    [Theory]
    [InlineData("Global", "NOWHERE", true, false)]
    [InlineData("BuildingType", "NOWHERE", false, true)]
    [InlineData("BuildingType", "FARM", true, false)]
    [InlineData("global", "FARM", true, false)]
    [InlineData("global", "WONDER", false, false)]
    public void The_context_is_read_by_its_exact_name_and_decides_where_the_bonus_applies(string context, string building, bool applies, bool logged)
    {
        using var world = Kingdom(Bonus("WONDER", "Building", "COST_REDUCTION", context, "FARM", 0.1f));

        Assert.Equal(applies, world.GlobalBonuses.Find("WONDER")!.AppliesToBuilding(building));
        Assert.Equal(logged, world.World.Lines.Any(l => l.Contains("NOWHERE", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The row with the unrecognised owner type is logged and left out. The total is therefore 0.1
    /// + 0.25 = 0.35, where counting its 0.5 would have given 0.85.
    /// </summary>
    [Fact]
    public void Bonuses_of_one_type_are_all_listed_in_configuration_order_and_added()
    {
        using var world = Kingdom(
            Bonus("WONDER", "Building", "COST_REDUCTION", "Global", "", 0.1f),
            Bonus("FARM", "Building", "COST_REDUCTION", "BuildingType", "FARM", 0.25f),
            Bonus("ODD", "Spirit", "COST_REDUCTION", "Global", "", 0.5f));
        // Puts the wonder in its first tier, so that its row is worth 0.1 when the total is read.
        world.Buildings.Find("WONDER")!.Model.RawLevel = 1;

        Assert.Equal(["WONDER", "FARM"], world.GlobalBonuses.GetBuildingBonuses("FARM", eBonusType.COST_REDUCTION).Select(b => b.Model.StaticModel.Id));
        Assert.Equal(0.35f, world.GlobalBonuses.GetBuildingTotalBonus("FARM", eBonusType.COST_REDUCTION));
        Assert.Contains("unhandled ownerType = Unknown", world.World.Lines);
    }

    /// <summary>
    /// B is dropped because "Farm" differs in case, and C because its type differs. D stays
    /// although its context is Global, so this lookup goes by type and target text and not by where
    /// a bonus applies.
    /// </summary>
    [Fact]
    public void The_bonuses_for_a_target_are_those_of_the_type_whose_target_is_exactly_that_text()
    {
        using var world = Kingdom(
            Bonus("A", "Building", "COST_REDUCTION", "BuildingType", "FARM", 0.1f),
            Bonus("B", "Building", "COST_REDUCTION", "BuildingType", "Farm", 0.1f),
            Bonus("C", "Building", "OUTPUT_BONUS", "BuildingType", "FARM", 0.1f),
            Bonus("D", "Building", "COST_REDUCTION", "Global", "FARM", 0.1f));

        Assert.Equal(["A", "D"], world.GlobalBonuses.GetBonusesForTarget("FARM", eBonusType.COST_REDUCTION).Select(b => b.Model.StaticModel.Id));
        Assert.Empty(world.GlobalBonuses.GetBonusesForTarget("FARM", eBonusType.PRODUCTION_SPEED_BONUS));
        Assert.Empty(world.GlobalBonuses.GetBonusesForTarget("MINE", eBonusType.OUTPUT_BONUS));
    }

    /// <summary>
    /// The row's text is converted on the way in: "global" in lower case becomes Unknown, with no
    /// exception thrown.
    /// </summary>
    [Fact]
    public void The_repository_finds_a_converted_row_by_id_and_logs_a_missing_one()
    {
        using var world = Kingdom(Bonus("WONDER", "Building", "COST_REDUCTION", "global", "FARM", 0.1f));
        var repository = world.Container.Resolve<IGlobalBonusesRepository>();

        Assert.Equal(eGlobalBonusContext.Unknown, repository.Find("WONDER")!.Context);
        var errors = new List<string>();
        // The listener lives only for this block, so the list holds just what the failed lookup
        // logs and the exact comparison below can work.
        using (FrameworkLog.Listen((_, line) => errors.Add(line)))
            Assert.Null(repository.Find("NOWHERE"));
        Assert.Equal(["could not find any static model with id = NOWHERE"], errors);
    }

    /// <summary>
    /// The kingdom has no bonus rows, so both lookups return null and differ only in what they log.
    /// The quiet one has to be checked first, because Find writes the very text whose absence is
    /// asserted.
    /// </summary>
    [Fact]
    public void Asking_for_the_bonus_a_building_owns_is_quiet_while_finding_a_missing_id_is_logged()
    {
        using var world = Kingdom();

        Assert.Null(world.GlobalBonuses.GetBonusProvidedByBuilding("FARM"));
        Assert.DoesNotContain(world.World.Lines, l => l.Contains("could not find bonus", StringComparison.Ordinal));
        Assert.Null(world.GlobalBonuses.Find("FARM"));
        Assert.Contains("could not find bonus with id = FARM", world.World.Lines);
    }
}
