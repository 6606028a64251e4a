/*
 * Checks how castle improvement levels in a save are either refunded or restored, depending on the
 * save version passed to Load. WithOldCurves sets up one living improvement and a table of old
 * cost curves, and Saved builds the save to load. Below version 7 the levels are turned into
 * resources, which wait in the system until GetAndClearCompensatedResources hands them out once;
 * from version 7 they are restored as levels.
 */
using Duskwold.Modules.CastleImprovements.Persistence;
using Duskwold.Modules.CastleImprovements.Services;
using Duskwold.Server.Configuration;

namespace Duskwold.Tests.Modules.Castle;

/// <summary>The refund of castle improvement levels held by saves older than version 7.</summary>
public sealed class CastleImprovementsCompensationTests
{
    private static CastleWorld WithOldCurves() => new(configure: table =>
    {
        // The living improvement costs 0, 100 and 200 gold, while its old curve below costs 50 and
        // then 100. Two old levels therefore refund 150 gold, not the 100 that the present prices
        // would give.
        table.castleImprovements = new()
        {
            ["TAVERN_ALE"] = new CastleImprovementGameStaticModel
            {
                id = "TAVERN_ALE", room_id = "TAVERN", levels = [1, 2], bonus_id = "OUTPUT_BONUS", bonus_target = "food", bonus_target_type = "currency",
                bonus_per_level = [0.05f, 0.1f, 0.15f], levelup_resources = [[], ["gold"], ["gold"]], levelup_costs = [[], [100], [200]],
            },
        };
        // Level n of a row costs base × (1 + growth)^(n − 1) of each resource. For B that is 10
        // and then 15, so two levels add 25 wood to A's 475.
        table.castleImprovementCompensations = new()
        {
            ["A"] = new() { id = "A", levelup_resources = ["wood"], levelup_base_costs = [100], levelup_growths = [0.5f] },
            ["B"] = new() { id = "B", levelup_resources = ["wood"], levelup_base_costs = [10], levelup_growths = [0.5f] },
            ["PAIRS"] = new() { id = "PAIRS", levelup_resources = ["wood", "stone"], levelup_base_costs = [1, 2, 3], levelup_growths = [0, 0, 0] },
            ["JEWEL"] = new() { id = "JEWEL", levelup_resources = ["jewel"], levelup_base_costs = [5], levelup_growths = [0] },
            ["TAVERN_ALE"] = new() { id = "TAVERN_ALE", levelup_resources = ["gold"], levelup_base_costs = [50], levelup_growths = [1] },
        };
    });

    private static CastleImprovementsSaveModel Saved(params (string Id, int Level)[] levels) =>
        new() { improvements = [.. levels.Select(l => new CastleImprovementSaveModel { id = l.Id, level = l.Level })] };

    public static TheoryData<(string, int)[], Dictionary<string, double>> Refunds => new()
    {
        // each level's cost is rounded down before it is added: 100 + 150 + 225
        { [("A", 3)], new() { ["wood"] = 475 } },
        { [("A", 3), ("B", 2)], new() { ["wood"] = 500 } },
        // three base costs and growths but two resources: two resources refunded
        { [("PAIRS", 2)], new() { ["wood"] = 2, ["stone"] = 4 } },
        // no row, or level 0: nothing
        { [("NO_ROW", 4), ("A", 0)], new() },
    };

    [Theory]
    [MemberData(nameof(Refunds))]
    public void An_old_save_s_levels_become_what_they_cost(( string, int)[] levels, Dictionary<string, double> refund)
    {
        using var world = WithOldCurves();
        var improvements = world.Heroes.Container.Resolve<CastleImprovementsSystem>();
        improvements.Load(Saved(levels), 6);
        // Both sides are sorted by key, so the order in which resources are refunded is not part
        // of the check.
        Assert.Equal(refund.OrderBy(r => r.Key), improvements.GetAndClearCompensatedResources().OrderBy(r => r.Key));
        // The first call emptied the refund, so a second caller cannot pay it out again.
        Assert.Empty(improvements.GetAndClearCompensatedResources());
    }

    [Fact]
    public void An_old_save_s_jewel_is_the_player_s_own_and_its_levels_are_refunded_not_restored()
    {
        using var world = WithOldCurves();
        var improvements = world.Heroes.Container.Resolve<CastleImprovementsSystem>();
        improvements.Load(Saved(("JEWEL", 2), ("TAVERN_ALE", 2)), 6);
        var refund = improvements.GetAndClearCompensatedResources();
        Assert.Equal(150, refund["gold"]);
        // Two levels at 5 with no growth make 10. The amount is found as the only entry besides
        // gold, because the row's "jewel" is refunded under another key.
        Assert.Equal(10, Assert.Single(refund, r => r.Key != "gold").Value);
        Assert.DoesNotContain("jewel", refund.Keys);
        Assert.Equal(0, improvements.Find("TAVERN_ALE")!.Level);
        Assert.Empty(improvements.Save().improvements);
    }

    [Fact]
    public void A_current_save_restores_its_levels_and_refunds_nothing()
    {
        using var world = WithOldCurves();
        var improvements = world.Heroes.Container.Resolve<CastleImprovementsSystem>();
        // Version 7 is the first to be restored. A has no living improvement, and its three
        // levels, worth 475 wood under version 6, bring nothing here.
        improvements.Load(Saved(("TAVERN_ALE", 2), ("A", 3)), 7);
        Assert.Equal(2, improvements.Find("TAVERN_ALE")!.Level);
        Assert.Empty(improvements.GetAndClearCompensatedResources());
    }
}
