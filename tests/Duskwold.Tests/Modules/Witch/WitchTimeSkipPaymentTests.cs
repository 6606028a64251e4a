using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Tests.Modules.Witch;

/// <summary>What a time skip pays: all of it at once, then its currencies fly one after the other over three seconds,
/// each from another of the screen's resource slots than the one before; what the skip took from is taken with no pause.</summary>
public sealed class WitchTimeSkipPaymentTests
{
    [Fact]
    public void Three_entries_are_credited_at_once_and_fly_a_second_apart_each_from_another_slot()
    {
        using var world = new WitchWorld();
        world["pickaxe"] = 10;
        var applicator = world.Resolve<IWitchRewardsApplicatorService>();

        world.OnMainThread(() => applicator.ApplyChronomancyReward(600,
            new Dictionary<string, double> { ["monster_eye"] = 3, ["pickaxe"] = -4, ["astral_essence"] = 7 }));
        // the generators moved on without producing; everything is paid now; the first flight leaves and the loss is
        // taken with it
        Assert.Contains("IResourceGeneratorsSystem.Tick", world.Journal);
        Assert.Equal(6d, world["pickaxe"]);
        Assert.Equal(["credit monster_eye 3", "credit astral_essence 7", "fly monster_eye from " + Slot(world, 0)], world.Flights);

        // three entries share the three seconds: the next flight a second later, not before
        world.Advance(0.9);
        Assert.Equal(3, world.Flights.Count);
        world.Advance(0.2);
        Assert.Equal(4, world.Flights.Count);
        Assert.StartsWith("fly astral_essence from ", world.Flights[3]);
        Assert.NotEqual(Slot(world, 0), Slot(world, 1));
        world.Advance(3);
        Assert.Equal(4, world.Flights.Count);
    }

    [Fact]
    public void An_empty_skip_pays_nothing_and_flies_nothing()
    {
        using var world = new WitchWorld();
        var applicator = world.Resolve<IWitchRewardsApplicatorService>();

        world.OnMainThread(() => applicator.ApplyChronomancyReward(60, new Dictionary<string, double>()));
        world.Advance(1);

        Assert.Empty(world.Flights);
    }

    private static string Slot(WitchWorld world, int flight) => world.Flights.Where(f => f.StartsWith("fly ", StringComparison.Ordinal)).ElementAt(flight).Split(" from ")[1];
}
