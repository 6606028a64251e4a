/*
 * Runs the shortcut against fake currencies and a fake reward screen, then checks the single list
 * of rewards the screen receives.
 */
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.ChestRewards.UseCases;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Modules.Chests;

/// <summary>The developer's batch of every reward: five of each currency a batch may carry, a location and victory points.</summary>
public sealed class ChestRewardsShortcutsTests
{
    [Fact]
    public void Every_currency_but_the_shield_the_events_chest_and_the_storage_box_comes_five_times_then_a_location_and_victory_points()
    {
        var shown = new List<object?[]>();
        // The three currencies to be skipped are mixed in with ordinary ones in both lists. The
        // rewards must keep the order within each list, with the non-premium ones first.
        var currencies = Fake.Of<ICurrencyService>(
            ("NonPremiumResourceTypes", new List<string> { "gold", "shield", "event_monster_chest", "wood" }),
            ("PremiumResourceTypes", new List<string> { "gems", "storage_box" }));
        var screens = Fake.Of<IRewardScreens>(("ShowRewards", (Fake.Answer)(args => { shown.Add(args); return null; })));

        new ChestRewardsShortcuts(currencies, screens).GiveAllPossibleRewards();

        // Single also proves that the whole batch goes to one screen, not one screen per reward.
        var call = Assert.Single(shown);
        var rewards = Assert.IsAssignableFrom<IReadOnlyList<IChestReward>>(call[0]);
        // The victory points have an empty id, hence the two spaces before 100.
        Assert.Equal(["Resources gold 5", "Resources wood 5", "Resources gems 5", "Location DRAGON_CAVE 1", "VictoryPoints  100"],
            rewards.Select(r => $"{r.RewardType} {r.RewardId} {r.Amount}"));
        Assert.All(rewards, r => Assert.False(r.IsServerReward));
        Assert.Equal(["", "", null, false], call[1..]);
    }
}
