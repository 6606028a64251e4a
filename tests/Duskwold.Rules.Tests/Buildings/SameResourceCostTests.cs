/*
 * Builds a template whose two cost slots both name wood and runs it through the controller that
 * RuleFixture supplies, 60 + 60 = 120 wood a level. TwiceWood sets the stock, and each test then
 * places or raises one building and compares the wood left with that sum.
 */
using Duskwold.Rules.Buildings;
using static Duskwold.Rules.Tests.Buildings.RuleFixture;

namespace Duskwold.Rules.Tests.Buildings;

/// <summary>A level whose two cost slots name the same resource costs their sum, checked and refunded as one.</summary>
public class SameResourceCostTests
{
    /// <summary>A template whose every level costs 60 wood in each of its two slots.</summary>
    private static BuildingsController TwiceWood(int held)
    {
        // Template puts gold in the second slot, so both arrays of that slot are replaced, one
        // entry per level, before the controller takes the template.
        var template = Template("T", [10, 10], wood: [60, 60], caps: [3]);
        template.build_resource_2 = ["wood", "wood"];
        template.build_cost_2 = [60, 60];
        var controller = WithMainBuilding(template);
        controller.Hold(("wood", held));
        return controller;
    }

    public static TheoryData<string, Func<BuildingsController, bool>> Operations => new()
    {
        { "create", c => c.Create("t", "T") },
        {
            "level up", c =>
            {
                // Placed free, so the 60 wood is still whole when level 1 is priced and refused.
                Assert.True(c.CreateInstantly("t", "T", spendResources: false));
                return c.Build("t", 1);
            }
        },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Holding_one_slot_but_not_the_sum_is_refused_and_changes_nothing(string _, Func<BuildingsController, bool> operation)
    {
        // 60 covers either slot alone, so checking the slots one by one would let the operation
        // through.
        var controller = TwiceWood(held: 60);

        Assert.False(operation(controller));

        Assert.Equal(201, controller.lastOperation!.errorCode);
        Assert.Equal(60, controller.Held("wood"));
        Assert.False(controller.CanBeBuiltByResources("T", 0));
    }

    [Fact]
    public void Placing_and_cancelling_gives_back_exactly_what_was_spent()
    {
        var controller = TwiceWood(held: 150);

        Assert.True(controller.Create("t", "T"));
        // 150 - 120 leaves 30, and cancelling must return both slots' 60.
        Assert.Equal(30, controller.Held("wood"));
        Assert.True(controller.CancelBuild("t"));

        Assert.Equal(150, controller.Held("wood"));
        Assert.True(controller.CanBeBuiltByResources("T", 0));
    }
}
