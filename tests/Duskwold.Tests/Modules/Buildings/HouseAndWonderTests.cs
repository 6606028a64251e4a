/*
 * Drives the house and wonder controllers in small configured worlds and checks what they count,
 * store and pay. Each test starts its own world, creates a building by id, changes its level or
 * its store, and reads the result back from the controller, the currencies, the recorded events or
 * the log lines. Raw levels include one step for entering each tier, so they run ahead of the
 * levels that hold villagers. A wonder has a fixed order: its store is filled to the requirement
 * first, and then the level-up succeeds.
 */
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.Services;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>Houses hold one villager per level; wonders are filled a tap at a time before each level-up.</summary>
public sealed class HouseAndWonderTests
{
    /// <summary>
    /// The house tiers have 5, 4 and 6 levels, 15 in all. The wonder's 12345 wood is cut to a
    /// requirement of 12000, while its 30 stone is small enough to reach the minimum of a tap.
    /// </summary>
    private static BuildingsWorld Start() => new Config()
        .Add(Building("HOUSE", "House"), Tier("HOUSE", 1, 5), Tier("HOUSE", 2, 4), Tier("HOUSE", 3, 6))
        .Add(Building("WONDER", "Wonder"), Tier("WONDER", 1, 3, 0, ["wood"], [12345], ["wood", "stone"], [12345, 30], [0f, 0f]))
        .Start();

    [Fact]
    public void A_house_holds_one_villager_per_level_and_its_tier_totals()
    {
        using var world = Start();
        var house = world.Create<HouseController>("HOUSE");

        Assert.Equal((0, 0), (house.GetVillagersAmount(), house.HouseModel.MaxTierPopulation));
        house.Model.RawLevel = 9;
        // Raw level 9 is the first tier's entry and 5 levels, then the second tier's entry and 2
        // levels, so 5 + 2 = 7 villagers; the entries hold nobody.
        Assert.Equal(7, house.GetVillagersAmount());
        // The totals add up whole tiers: 5 + 4 = 9 up to index 1. An index past the last tier
        // gives all 15, and a negative one gives 0.
        Assert.Equal((9, 15, 0), (house.GetVillagersTotalAmountForTierIndex(1), house.GetVillagersTotalAmountForTierIndex(7), house.GetVillagersTotalAmountForTierIndex(-1)));
        Assert.Equal(9, house.HouseModel.MaxTierPopulation);
    }

    [Fact]
    public void Each_tap_moves_a_fiftieth_of_the_requirement_and_the_fiftieth_completes_it()
    {
        using var world = Start();
        var wonder = world.Create<WonderBuildingController>("WONDER");

        Assert.Equal(12000, wonder.GetTotalRequiredResourceAmount("wood"));
        Assert.Equal(240, wonder.GetDeltaRequiredResourceAmount("wood"));
        for (var tap = 0; tap < 49; tap++)
            wonder.AddToStorage("wood", wonder.GetDeltaRequiredResourceAmount("wood"), true);
        // 49 taps of 240 make 11760, which leaves exactly one tap of the 12000 missing.
        Assert.Equal(240, wonder.GetPendingRequiredResourceAmount("wood"));
        Assert.False(wonder.LevelUpSubController.CanLevelUp(out var reason));
        Assert.Equal(eBuildingCantLevelUpReason.WonderMissingResources, reason);
        // The second argument masks a refusal: the check passes over it and reports the next one,
        // and here there is none.
        Assert.True(wonder.LevelUpSubController.CanLevelUp(out _, eBuildingCantLevelUpReason.WonderMissingResources));

        wonder.AddToStorage("wood", wonder.GetDeltaRequiredResourceAmount("wood"), true);

        Assert.True(wonder.HasAllNecessaryResources());
        Assert.Empty(wonder.NextLevelCosts);
    }

    [Fact]
    public void A_contribution_refreshes_the_panel_over_the_wonder_at_once()
    {
        var indicators = new CountingIndicators();
        using var world = new Config()
            .Add(Building("WONDER", "Wonder"), Tier("WONDER", 1, 3, 0, ["wood"], [100]))
            .Start(w =>
            {
                w.Container.Bind<IBonusModifierProvider>().WithId(BuildingsConstants.IMPROVEMENT_MODIFIER_ID).FromInstance(w.Improvements);
                w.Container.BindInstance<IBuildingWorldIndicatorsPool>(indicators).AsSingle();
            });
        var wonder = world.Create<WonderBuildingController>("WONDER");
        wonder.BindView(new PlotView("WONDER"));
        // Read after the view is bound, so a refresh caused by the binding is not counted as the
        // contribution's.
        var before = indicators.Refreshes;

        wonder.AddToStorage("wood", 2, true);

        Assert.Equal(before + 1, indicators.Refreshes);
    }

    [Fact]
    public async Task A_filled_wonder_levels_up_for_nothing_and_its_store_is_emptied_once()
    {
        using var world = Start();
        world.Currencies.Add("wood", 5);
        var wonder = world.Create<WonderBuildingController>("WONDER");
        wonder.AddToStorage("wood", 12000, false);

        Assert.True(await wonder.LevelUpSubController.TryLevelUp(null));

        Assert.Equal(1, wonder.Model.RawLevel);
        // The store has already paid for the step, so the 5 wood the player holds must stay
        // untouched.
        Assert.Equal(5, world.Currencies.Get("wood"));
        Assert.Equal(0, wonder.Storage.GetResourceAmount("wood"));
        Assert.Equal(1, world.Events.Count(nameof(IBuildingsEventsListener.OnWonderStorageCleared)));
        // a small requirement still moves at least 1 per tap
        Assert.Equal(1, wonder.GetDeltaRequiredResourceAmount("stone"));
    }

    /// <summary>The requirement is read once per tier: a level-up inside the tier keeps it although the next level
    /// costs more, and entering the next tier reads it anew. A tap never moves more than is still missing.</summary>
    [Fact]
    public async Task The_requirement_holds_for_a_whole_tier_and_a_tap_moves_no_more_than_is_missing()
    {
        // The growth of 1 in the first tier makes each level dearer than the one before, so a
        // requirement read again at every level would differ from 10000.
        using var world = new Config()
            .Add(Building("WONDER", "Wonder"), Tier("WONDER", 1, 3, 0, ["wood"], [100], ["wood"], [10000], [1f]),
                Tier("WONDER", 2, 2, 0, ["wood"], [700], ["wood"], [5000], [0f]))
            .Start();
        var wonder = world.Create<WonderBuildingController>("WONDER");
        wonder.AddToStorage("wood", 100, false);
        Assert.True(await wonder.LevelUpSubController.TryLevelUp(null));

        Assert.Equal(10000, wonder.GetTotalRequiredResourceAmount("wood"));
        wonder.AddToStorage("wood", 9900, false);
        // A fiftieth of 10000 would be 200, but 100 is missing after the 9900, so the tap is
        // limited to 100.
        Assert.Equal(100, wonder.GetDeltaRequiredResourceAmount("wood"));
        wonder.AddToStorage("wood", 100, false);
        Assert.True(await wonder.LevelUpSubController.TryLevelUp(null));

        Assert.Equal(0, wonder.Model.CurrentTierIndex);
        // The model already prices the next level differently; the pending amount below still
        // comes from the requirement held for the tier.
        Assert.NotEqual(10000, wonder.Model.NextLevelCosts.Single().Value);
        Assert.Equal(10000, wonder.GetPendingRequiredResourceAmount("wood"));

        // Each pass fills what is pending and rises by one raw level, so the loop ends when the
        // second tier is entered; a refused step fails the assertion instead of looping on.
        while (wonder.Model.CurrentTierIndex == 0)
        {
            wonder.AddToStorage("wood", wonder.GetPendingRequiredResourceAmount("wood"), false);
            Assert.True(await wonder.LevelUpSubController.TryLevelUp(null));
        }
        Assert.Equal(5000, wonder.GetTotalRequiredResourceAmount("wood"));
    }

    [Fact]
    public void The_store_refuses_negative_amounts_and_an_over_subtraction_empties_the_entry()
    {
        using var world = Start();
        var wonder = world.Create<WonderBuildingController>("WONDER");
        var storage = (BuildingStorageSubController)wonder.Storage;

        storage.AddResource("wood", -3);
        storage.AddResource("wood", 5);
        // Taking 8 from 5 stops at 0 instead of going to -3, and the emptied entry is removed,
        // which the check on Values shows.
        storage.SubtractResource("wood", 8, true);

        Assert.Equal(0, storage.GetResourceAmount("wood"));
        Assert.Empty(storage.Values);
        Assert.Contains("Trying to add a negative amount, use SubtractResource instead", world.Lines);
        Assert.Contains("Trying to subtract 8 wood from building storage with id = WONDER, but it only has 5", world.Lines);
    }
}
