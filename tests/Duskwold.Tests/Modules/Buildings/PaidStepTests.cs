/*
 * Checks that a step priced in gems and an ordinary currency is paid once and as a whole. The gem
 * spend is answered by a stub, at once or when the test releases it, and TryLevelUp then finishes
 * over engine frames. A test that holds the gems therefore starts the step, releases the answer,
 * runs frames until the task is done, and reads level, wood and callback afterwards.
 */
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.Services;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>A step paid partly in gems: one payment per step, and what was paid is delivered.</summary>
public sealed class PaidStepTests
{
    /// <summary>A tower whose build costs 10 gems and 5 wood, 100 gems and 50 wood held.</summary>
    private static BuildingsWorld Start(bool holdGems = false)
    {
        // A build time of 0 makes the step instant, so the level shows directly whether the
        // payment went through.
        var world = new Config().Add(Building("TOWER", "Basic"), Tier("TOWER", 1, 3, 0, ["gems", "wood"], [10, 5])).Start();
        world.User.SetResources(new Dictionary<string, int> { ["gems"] = 100 });
        world.Currencies.Add("wood", 50);
        world.Gems.Hold = holdGems;
        return world;
    }

    /// <summary>Runs frames until the payment has been answered (its confirmation is polled frame by frame).</summary>
    private static async Task FramesUntil(BuildingsWorld world, Task payment)
    {
        // The limit of 500 frames lets a payment that is never answered end in a failed assertion
        // instead of a hanging test. The short delay gives continuations on other threads time to
        // run between frames.
        for (var frame = 0; frame < 500 && !payment.IsCompleted; frame++)
        {
            world.Engine.RunFrame(0.02);
            await Task.Delay(1);
        }
    }

    [Fact]
    public async Task A_second_press_while_the_gems_are_being_confirmed_is_refused_and_pays_nothing()
    {
        using var world = Start(holdGems: true);
        var tower = world.Create<BuildingController>("TOWER");

        var first = tower.LevelUpSubController.TryLevelUp(null);
        var second = tower.LevelUpSubController.TryLevelUp(null);
        // refused at once: a second payment would wait on the first's confirmation, which nothing answers yet
        Assert.True(second.IsCompleted, "the second press is answered at once");
        // The stub keeps a single pending answer, so this one release can settle the first press
        // alone.
        world.Gems.Release(true);
        await FramesUntil(world, first);

        Assert.False(await second);
        Assert.True(first.IsCompleted);
        Assert.True(await first);
        Assert.Equal([10], world.Gems.Spent);
        // One step takes 5 of the 50 wood; a second payment would leave 40 and a second entry in
        // the gems spent.
        Assert.Equal(45, world.Currencies.Get("wood"));
        Assert.Equal(1, tower.Model.RawLevel);
    }

    [Fact]
    public async Task Declined_gems_take_no_step_and_spend_nothing()
    {
        using var world = Start();
        world.Gems.Answer = false;
        var tower = world.Create<BuildingController>("TOWER");
        bool? paid = null;

        Assert.False(await tower.LevelUpSubController.TryLevelUp(answer => paid = answer));

        // The value starts as null, which this assertion does not accept, so it also proves that
        // the callback ran. A declined payment reports false, unlike a step refused before any
        // payment.
        Assert.False(paid);
        Assert.Equal(50, world.Currencies.Get("wood"));
        Assert.Equal(0, tower.Model.RawLevel);
        Assert.True(tower.LevelUpSubController.CanLevelUp(out var reason));
        Assert.Equal(eBuildingCantLevelUpReason.None, reason);
    }

    [Fact]
    public async Task A_restart_while_the_gems_are_confirmed_still_takes_the_paid_step_but_calls_nobody_back()
    {
        using var world = Start(holdGems: true);
        var tower = world.Create<BuildingController>("TOWER");
        var called = false;

        var pending = tower.LevelUpSubController.TryLevelUp(_ => called = true);
        world.Gems.Release(true);
        // The cancellation comes after the gems were granted but before a frame has run, so the
        // step is still waiting to be completed. What was paid must be delivered, while the caller
        // is no longer told.
        world.Cancellation.Cancel();
        await FramesUntil(world, pending);

        Assert.True(pending.IsCompleted);
        Assert.Equal(1, tower.Model.RawLevel);
        Assert.Equal(45, world.Currencies.Get("wood"));
        Assert.False(called);
    }

    // a step priced 5 wood and 10 stone
    [Theory]
    [InlineData(50, 5)]
    [InlineData(4, 50)]
    public async Task A_step_short_of_either_of_its_resources_is_refused_and_pays_nothing(double wood, double stone)
    {
        using var world = new Config().Add(Building("TOWER", "Basic"), Tier("TOWER", 1, 3, 0, ["wood", "stone"], [5, 10])).Start();
        world.Currencies.Add("wood", wood);
        world.Currencies.Add("stone", stone);
        var tower = world.Create<BuildingController>("TOWER");

        // Each row holds plenty of one resource and too little of the other, so a check that
        // stopped at the first resource, or took the wood before looking at the stone, would fail
        // one of them.
        Assert.False(tower.LevelUpSubController.CanLevelUp(out var reason));
        Assert.Equal(eBuildingCantLevelUpReason.CantAffordCurrencies, reason);
        Assert.False(await tower.LevelUpSubController.TryLevelUp(null));
        Assert.Equal((0, wood, stone), (tower.Model.RawLevel, world.Currencies.Get("wood"), world.Currencies.Get("stone")));
    }
}
