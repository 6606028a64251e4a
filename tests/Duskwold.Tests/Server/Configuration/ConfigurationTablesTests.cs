/*
 * Pins down how configuration tables are loaded and what is left when a document is incomplete or
 * wrong. Tests write a small JSON document, load it through ConfigurationFixture and inspect the
 * model, often with a LogCapture opened first so that the exact complaints can be checked.
 * Together they set the rules: a bad row is dropped without harming its neighbours, a table of the
 * wrong shape reads as empty, and a table missing from the document is null or empty depending on
 * the table.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Server.Model;
using Duskwold.Tests.Framework;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Server.Configuration;

public sealed class ConfigurationTablesTests
{
    /// <summary>
    /// Repeats and gaps are deliberate: "wood" is listed twice among the initial resources, CITY_90
    /// leaves out most keys and gives its theme by number, and the producer has two secondary
    /// outputs but one amount.
    /// </summary>
    private const string Economy = """
    {
      "globals": { "MAX_BUILD_JOBS": { "id": "MAX_BUILD_JOBS", "bool_value": false, "float_value": 0.5, "int_value": 2, "string_value": "two" } },
      "cities": {
        "CITY_01": { "id": "CITY_01", "scene": "City 01", "initial_money": 10.5, "theme": "Grasslands", "is_event": false,
          "expected_multiplier": 1.25, "initial_resources": ["wood", "wood", "gold"], "initial_resources_amounts": [10, 5, 7],
          "population_amounts": [3, 4], "size_names": ["HAMLET", "VILLAGE"], "villager_type": "normal" },
        "CITY_90": { "id": "CITY_90", "theme": 99, "is_event": true }
      },
      "buildingsNew": { "C01_SAWMILL": { "id": "C01_SAWMILL", "initial_level": 1, "building_type": "Producer", "building_subtype": "SAWMILL",
          "localization_key": "SAWMILL", "unique_localization_key": "C01_SAWMILL", "action_time": 10, "order": 2, "resources_category": "basic" } },
      "buildingTiers": { "C01_SAWMILL_T1": { "id": "C01_SAWMILL_T1", "tier": 1, "building_id": "C01_SAWMILL", "build_required_population": 0,
          "levels": 4, "build_resources": ["gold"], "build_costs": [20], "build_time": 0, "levelup_resources": ["gold", "wood"],
          "levelup_base_costs": [5, 2.5], "levelup_growths": [0.3, 0.25], "expected_city_progress": 0.1 } },
      "buildingProducers": { "SAWMILL": { "id": "SAWMILL", "resource": "wood", "base_amount": 2, "bonus_per_level": 1,
          "secondary_output": ["gold", "stone"], "secondary_output_amount": [1] } },
      "improvements": { "SHARP_SAWS": { "id": "SHARP_SAWS", "building_subtype": "SAWMILL", "use_formula": false,
          "levelup_resources": [["gold"], ["gold", "plank"]], "levelup_costs": [[10], [20, 5]], "bonus_per_level": [0.1, 0.2] } },
      "resourceGenerators": { "monster_eye": { "generated_resource": "monster_eye", "generated_amount": 1, "time_to_generate": 300, "limit": 20 } },
      "managers": { "FOREMAN": { "id": "FOREMAN", "bonus_types": ["EXTRA_BUILD_JOBS"], "bonus_values": [1] } }
    }
    """;

    [Fact]
    public void An_economy_document_fills_its_rows_and_leaves_absent_tables_as_the_conventions_say()
    {
        var model = ConfigurationFixture.Load(Economy);

        Assert.Equal(2, model.globals!["MAX_BUILD_JOBS"].int_value);
        Assert.Equal(0.5f, model.globals["MAX_BUILD_JOBS"].float_value);
        var city = model.cities!["CITY_01"];
        Assert.Equal((eBiomeType.Grasslands, 10.5, 1.25f), (city.theme, city.initial_money, city.expected_multiplier));
        // Wood appears twice in the list, with 10 and 5, and the amounts are added up.
        Assert.Equal(15, city.GetInitialResourceAmount("wood"));
        // A resource the city does not list gives 0 and not an exception.
        Assert.Equal(0, city.GetInitialResourceAmount("stone"));
        // The document gives the number 99 for this theme, which must resolve to a defined member.
        Assert.Equal(eBiomeType.CorruptedGrasslands, model.cities["CITY_90"].theme);
        // CITY_90 has no such key; the list is then empty and not null, so callers can loop over
        // it.
        Assert.Empty(model.cities["CITY_90"].infinite_resources);
        var tier = model.buildingTiers!["C01_SAWMILL_T1"];
        Assert.Equal([5f, 2.5f], tier.levelup_base_costs);
        Assert.Equal(["gold", "wood"], tier.levelup_resources);
        // Both outputs load although only one amount is given; loading does not cut the longer
        // list.
        Assert.Equal(["gold", "stone"], model.buildingProducers!["SAWMILL"].secondary_output);
        Assert.Equal([20f, 5f], model.improvements!["SHARP_SAWS"].levelup_costs[1]);
        // This row has no "id" and is still kept under its name in the table.
        Assert.Equal(300f, model.resourceGenerators!["monster_eye"].time_to_generate);
        Assert.Equal("Producer", model.buildingsNew!["C01_SAWMILL"].building_type);

        // Thirteen tables exist without rows; every other game table is absent.
        Assert.Empty(model.versions);
        Assert.Empty(model.dungeons);
        Assert.Empty(model.gameplayLimits);
        // Absent here means null, unlike the empty tables above, so code that reads such a table
        // must allow for null.
        Assert.Null(model.units);
        Assert.Null(model.chestsNew);
        Assert.Single(model.managers);
    }

    /// <summary>
    /// Clear is expected to return the model to the state of an empty document: versions becomes
    /// empty again, not null, and cities is null.
    /// </summary>
    [Fact]
    public void A_document_without_globals_leaves_that_table_absent_and_clearing_restores_the_empty_shape()
    {
        var model = ConfigurationFixture.Load("""{ "versions": { "1.0.0": { "id": "1.0.0", "compensation_currencies": ["gems"], "compensation_amounts": [5] } } }""");
        Assert.Null(model.globals);
        Assert.Single(model.versions);

        model.Clear();
        Assert.Empty(model.versions);
        Assert.Null(model.cities);
    }

    /// <summary>
    /// Amounts pair with resources by position. With two resources and one amount only the first
    /// pair counts, so wood gets 4 and gold 0, and the mismatch is logged once although two amounts
    /// are asked for.
    /// </summary>
    [Fact]
    public void Unequal_initial_resource_lists_are_logged_and_the_shorter_is_used()
    {
        using var log = new LogCapture();
        var model = ConfigurationFixture.Load("""{ "cities": { "CITY_01": { "id": "CITY_01", "initial_resources": ["wood", "gold"], "initial_resources_amounts": [4] } } }""");

        Assert.Equal(0, model.cities!["CITY_01"].GetInitialResourceAmount("gold"));
        Assert.Equal(4, model.cities["CITY_01"].GetInitialResourceAmount("wood"));
        Assert.Single(log.Errors, "#CITY# array size mismatch!");
    }

    /// <summary>
    /// The cases fix how strict the reader is. Member names are case-sensitive, so "grasslands"
    /// fails; a number must belong to a defined member, so 55 fails; the text "3" is not turned
    /// into a number, nor 20 into a list of one. Item positions in the message count from zero: in
    /// [1, 2.5] the bad value is item 1. In the last case the row itself has the wrong shape.
    /// </summary>
    [Theory]
    [InlineData("cities", """{ "id": "BAD", "theme": "Jungle" }""", "field \"theme\"", "Jungle")]
    [InlineData("cities", """{ "id": "BAD", "theme": "grasslands" }""", "field \"theme\"", "eBiomeType")]
    [InlineData("cities", """{ "id": "BAD", "theme": 55 }""", "field \"theme\"", "55")]
    [InlineData("cities", """{ "id": "BAD", "initial_resources_amounts": [1, 2.5] }""", "field \"initial_resources_amounts\": item 1", "whole number")]
    [InlineData("buildingTiers", """{ "id": "BAD", "levels": "3" }""", "field \"levels\"", "the text \"3\"")]
    [InlineData("buildingTiers", """{ "id": "BAD", "build_costs": 20 }""", "field \"build_costs\"", "a list")]
    [InlineData("units", """{ "id": "BAD", "dmg_type": ["Physical", "Holy"] }""", "field \"dmg_type\": item 1", "eDamageType")]
    [InlineData("units", """{ "id": "BAD", "unit_type": 3 }""", "field \"unit_type\"", "eUnitType")]
    [InlineData("units", """{ "id": "OTHER" }""", "field \"id\"", "OTHER")]
    [InlineData("heroSkills", """{ "id": "BAD", "level_up_amounts": [[1], "x"] }""", "field \"level_up_amounts\": item 1", "a list")]
    [InlineData("units", """[1, 2]""", "not a JSON object", "BAD")]
    public void A_row_with_a_bad_field_is_logged_with_table_row_and_field_and_left_out(string table, string badRow, string field, string detail)
    {
        using var log = new LogCapture();
        // A valid row sits beside the bad one, to show that the rest of the table survives.
        var document = new JObject
        {
            [table] = new JObject { ["GOOD"] = new JObject { ["id"] = "GOOD" }, ["BAD"] = JToken.Parse(badRow) },
        };

        var model = ConfigurationFixture.Load(document.ToString());

        // Found by reflection because the table name is a parameter and the row types differ
        // between cases.
        var rows = (System.Collections.IDictionary)typeof(DuskwoldGameStaticModel).GetField(table)!.GetValue(model)!;
        Assert.True(rows.Contains("GOOD"));
        Assert.False(rows.Contains("BAD"));
        // Exactly one line is allowed: a bad row must not set off further errors, and the good row
        // must log none.
        var line = Assert.Single(log.Errors);
        Assert.Contains("table \"" + table + "\", row \"BAD\"", line);
        Assert.Contains(field, line);
        Assert.Contains(detail, line);
    }

    [Fact]
    public void Enumerations_take_member_names_numbers_and_flag_combinations()
    {
        var model = ConfigurationFixture.Load("""
        {
          "combatSkills": { "S": { "id": "S", "target_types": ["Enemies", 6, 1], "conditions_target": [2, "Self"] } },
          "units": { "U": { "id": "U", "unit_type": 2, "atk_type": "Ranged", "projectile_type": "OrbNecrotic", "damage_weakness": [3, "Fire"] } }
        }
        """);

        // Numbers may combine flags: 6 is read as Allies and Enemies together, while 1 is Self
        // alone.
        Assert.Equal([eTargetType.Enemies, eTargetType.Allies | eTargetType.Enemies, eTargetType.Self], model.combatSkills!["S"].target_types);
        Assert.Equal([eBattleSkillConditionTarget.Target, eBattleSkillConditionTarget.Self], model.combatSkills["S"].conditions_target);
        var unit = model.units!["U"];
        Assert.Equal((eUnitType.Villain, eAttackType.Ranged, eUnitProjectileType.OrbNecrotic), (unit.unit_type, unit.atk_type, unit.projectile_type));
        // The number 3 and the name "Fire" give the same member, and the repeated value is kept.
        Assert.Equal([eDamageType.Fire, eDamageType.Fire], unit.damage_weakness);
    }

    /// <summary>
    /// The damage stays within the one table: "units" becomes empty and not null, and "heroes"
    /// beside it still loads its row.
    /// </summary>
    [Fact]
    public void A_table_that_is_not_an_object_is_logged_and_read_as_empty()
    {
        using var log = new LogCapture();
        var model = ConfigurationFixture.Load("""{ "units": [1, 2], "heroes": { "WARRIOR": { "id": "WARRIOR", "rarity": "Common" } } }""");

        Assert.Empty(model.units!);
        Assert.Single(model.heroes!);
        Assert.Contains("table \"units\" is not an object", Assert.Single(log.Errors));
    }

    /// <summary>
    /// Each lookup is tried first with an id that exists and then with one that does not. The log
    /// must be empty between the two halves, so the errors compared at the end come from the misses
    /// alone.
    /// </summary>
    [Fact]
    public void The_model_lookups_log_a_missing_unit_skill_or_friendship_reward_and_a_missing_level_creator_silently()
    {
        using var log = new LogCapture();
        var model = ConfigurationFixture.Load("""
        {
          "units": { "SOLDIER": { "id": "SOLDIER", "hp": 10 } },
          "combatSkills": { "SLASH": { "id": "SLASH" } },
          "levelCreators": { "default": { "level_ranges": [10, 50], "difficulties_by_level": [[0], [1, 1, 2]] } },
          "friendshipRewards": { "F1": { "id": "F1", "friends_amount": 1 } }
        }
        """);

        Assert.Equal(10, model.GetUnitStaticModel("SOLDIER")!.hp);
        Assert.NotNull(model.GetBattleSkillStaticModel("SLASH"));
        Assert.Equal([1, 1, 2], model.GetLevelCreator("default")!.difficulties_by_level[1]);
        Assert.NotNull(model.GetFriendshipReward("F1"));
        Assert.Empty(log.Errors);

        Assert.Null(model.GetUnitStaticModel("GHOST"));
        Assert.Null(model.GetBattleSkillStaticModel("NOPE"));
        Assert.Null(model.GetLevelCreator("other"));
        Assert.Null(model.GetFriendshipReward("F9"));
        // Four lookups miss but three lines are expected, in call order, because GetLevelCreator
        // returns null without logging.
        Assert.Equal(
            ["could not find unit with id = GHOST", "could not find battle skill with id = NOPE",
             "#FRIENDSHIP_REWARDS# Did not find game static model for codex rewards F9"],
            log.Errors);
    }
}
