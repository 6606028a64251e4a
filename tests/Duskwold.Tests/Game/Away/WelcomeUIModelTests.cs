/*
 * Checks how the welcome-back model turns an away simulation into resource rows, an attacker list
 * and a limit flag. Raid and Result build a real simulation result from plain dictionaries, and
 * each test hands it to a WelcomeUIModel along with a per-resource lookup and a limit function.
 */
using Duskwold.Game.Away.Domain;

namespace Duskwold.Tests.Game.Away;

public class WelcomeUIModelTests
{
    private static IAwaySimulationResult Result(Dictionary<string, double> produced, Dictionary<string, double> consumed, params AttackSimulationResult[] raids) =>
        new AwaySimulationResult(new AwayProductionSimulationResult(produced, consumed), new AttacksSimulationResult(raids),
            new Dictionary<string, double>(), new Dictionary<string, double>(), 21600, 30000);

    private static AttackSimulationResult Raid(string nick, string resource, double amount) =>
        new(new AttackerData(nick, "avatar_1"), new Dictionary<string, double> { [resource] = amount });

    [Fact]
    public void Each_row_nets_production_less_consumption_less_all_raids_and_consumed_only_rows_come_last()
    {
        var result = Result(
            new() { ["wood"] = 1000, ["food"] = 100 },
            new() { ["wood"] = 200, ["food"] = 300, ["stone"] = 300 },
            Raid("a", "wood", 100), Raid("b", "wood", 50));
        // The lookup answers 40 for food only, so a change in how it is used shows in the food row
        // alone.
        var model = new WelcomeUIModel(result, id => id == "food" ? 40 : 0, () => 21600, false);

        var rows = model.ResourcesChanges.ToList();
        Assert.Equal(["wood", "food", "stone"], rows.Select(r => r.CurrencyType));
        // Wood: 1000 - 200 = 800 before raids, the raids take 100 + 50 = 150, and 650 is left.
        Assert.Equal((650, 150, eWelcomeResourceState.PROFIT, 800), (rows[0].NetAmount, rows[0].StolenAmount, rows[0].ResourceState, rows[0].InitialValue));
        // Food: 100 - 300 = -200, a loss; its initial value 140 equals the lookup's 40 plus the
        // 100 produced.
        Assert.Equal((-200, eWelcomeResourceState.LOSSES, 140), (rows[1].NetAmount, rows[1].ResourceState, rows[1].InitialValue));
        Assert.Equal((-300, 0, 300), (rows[2].NetAmount, rows[2].GeneratedAmount, rows[2].ConsumedAmount));
    }

    [Fact]
    public void One_raider_raiding_three_times_is_one_attacker_and_the_limit_is_read_live()
    {
        // Both numbers in Result, 21600 and 30000, reach this limit and fall short of 43200. The
        // lambda captures the variable, so a model that copied the limit when built would stay
        // limited after the change.
        var limit = 21600;
        var model = new WelcomeUIModel(Result(new() { ["wood"] = 10 }, new(), Raid("a", "wood", 1), Raid("a", "wood", 1), Raid("a", "wood", 1)), _ => 0, () => limit, false);

        Assert.Single(model.Attackers);
        Assert.True(model.WasAttacked);
        Assert.True(model.IsLimited);
        limit = 43200;
        Assert.False(model.IsLimited);
    }
}
