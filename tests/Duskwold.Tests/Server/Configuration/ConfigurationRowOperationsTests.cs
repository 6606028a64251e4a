/*
 * Exercises the values that configuration rows compute from their raw fields: parsed applicator
 * data, store rewards, an options range and a multiplier. Each test loads a small document through
 * ConfigurationFixture and calls the row's members; where logging matters, a LogCapture is opened
 * before the load.
 */
using Duskwold.Tests.Framework;

namespace Duskwold.Tests.Server.Configuration;

public sealed class ConfigurationRowOperationsTests
{
    [Fact]
    public void Applicator_data_is_parsed_once_an_absent_text_gives_an_empty_object_and_a_broken_one_none()
    {
        using var log = new LogCapture();
        var model = ConfigurationFixture.Load("""
        { "combatSkills": { "HEAL": { "id": "HEAL", "applicator_01_data": "{\"amount\": 0.5}", "applicator_03_data": "[1]" } } }
        """);
        var skill = model.combatSkills!["HEAL"];

        // The number selects the field: 1 reads applicator_01_data.
        Assert.Equal(0.5, (double)skill.GetApplicatorData(1)!["amount"]!);
        // The same instance twice shows that the parsed object is kept.
        Assert.Same(skill.GetApplicatorData(1), skill.GetApplicatorData(1));
        Assert.Empty(skill.GetApplicatorData(2)!);
        Assert.Null(skill.GetApplicatorData(3));
        // Asked twice on purpose: "[1]" is valid JSON but not an object, and the single error
        // expected below shows that the failure is remembered too.
        Assert.Null(skill.GetApplicatorData(3));
        Assert.Contains("HEAL", Assert.Single(log.Errors));
    }

    [Fact]
    public void Store_rows_skip_none_slots_sum_a_repeated_resource_and_answer_zero_for_an_unknown_result()
    {
        var model = ConfigurationFixture.Load("""
        {
          "inApps": { "PACK": { "id": "PACK", "resource1": "gems", "amount1": 100, "resource2": "gold", "amount2": 0,
              "resource3": "gems", "amount3": 20, "resource4": "none", "amount4": 50, "resource5": "key", "amount5": 2, "managers": ["FOREMAN"] } },
          "inGames": { "CHEST": { "id": "CHEST", "result_resources": ["common_chest", "key"], "amount_results": [1, 3],
              "first_purchase_extra_resources": [0, 2] } }
        }
        """);

        var pack = model.inApps["PACK"];
        // Gold with amount 0 and "none" with amount 50 are left out, while the two gems slots stay
        // separate; only GetResourceReward adds them, 100 + 20 = 120.
        Assert.Equal([("gems", 100), ("gems", 20), ("key", 2)], pack.ResourceRewards);
        Assert.Equal(120, pack.GetResourceReward("gems"));
        Assert.Equal(0, pack.GetResourceReward("wood"));
        Assert.Equal(["FOREMAN"], pack.managers);
        // Amounts pair with results by position: "key" is at index 1, which gives 2.
        Assert.Equal(2, model.inGames["CHEST"].GetResultResourceFirstPurchaseExtraAmount("key"));
        Assert.Equal(0, model.inGames["CHEST"].GetResultResourceFirstPurchaseExtraAmount("gems"));
    }

    /// <summary>
    /// A single number gives both ends, so "3" is 3 to 3. Missing and unreadable text both fall
    /// back to 1 to 1, but only the unreadable one is logged.
    /// </summary>
    [Theory]
    [InlineData("2-4", 2, 4, false)]
    [InlineData("3", 3, 3, false)]
    [InlineData("x", 1, 1, true)]
    [InlineData(null, 1, 1, false)]
    public void The_options_range_text_of_a_point_of_interest(string? text, int min, int max, bool logged)
    {
        using var log = new LogCapture();
        var row = text == null ? "{ \"id\": \"P\" }" : "{ \"id\": \"P\", \"min_options\": \"" + text + "\" }";
        var model = ConfigurationFixture.Load("{ \"pointsOfInterest\": { \"P\": " + row + " } }");

        Assert.Equal((min, max), model.pointsOfInterest!["P"].MinOptions);
        Assert.Equal(logged, log.Errors.Contains("could not parse x as integer!"));
    }

    /// <summary>
    /// With no digits after the first character the result is 0.
    /// </summary>
    [Theory]
    [InlineData("x3", 3)]
    [InlineData("x10", 10)]
    [InlineData("x", 0)]
    public void A_witch_multiplier_is_the_number_after_the_first_character(string id, int multiplier)
    {
        var model = ConfigurationFixture.Load("{ \"witchMultipliers\": { \"" + id + "\": { \"id\": \"" + id + "\", \"power_required\": 10 } } }");

        Assert.Equal(multiplier, model.witchMultipliers[id].Multiplier);
    }
}
