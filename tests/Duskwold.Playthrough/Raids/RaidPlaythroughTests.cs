using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Attack.Services;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.UI.Screens.Attack.Views;

namespace Duskwold.Playthrough.Raids;

/// <summary>
/// A new player's first raid by taps: the reading's targets, the village beside the city, every tap spent on its
/// buildings (the last one, on a first raid, always finds the treasure), the refill's manager bought from the store
/// and the refill itself turned down, the report
/// collected with the loot times two, and home again with one more raid in the save.
/// </summary>
public sealed class RaidPlaythroughTests
{
    [Fact]
    public void A_first_raid_by_taps_loots_the_village_finds_the_treasure_and_counts_in_the_save()
    {
        using var player = new VillagePlayer();
        player.Start();
        var game = player.Game;
        RaidTour.EnterTheFirstCity(game);
        var raid = game.Game<IAttackSystem>()!;
        RaidTour.OpenTheTargets(game, RaidTour.Reading(game));
        RaidTour.RaidTheFirstTarget(game);

        // the village stands beside the city with its own views; taps are what is left of the series
        Assert.True(raid.IsAttackPhase);
        Assert.NotEmpty(RaidTour.Standing(game));
        Assert.Equal(RaidTour.Taps.ToString(), game.Find(AttackMenu.TapsLabelName).Text);
        Assert.All(RaidTour.Village(game), v => Assert.True(v.Transform.Position.X > EnterAttackService.RootPosition.X / 2));

        RaidTour.TapTheSturdiest(game);
        Assert.Equal(RaidTour.Taps - 1, raid.Model!.RemainingAttacks);
        Assert.Equal((RaidTour.Taps - 1).ToString(), game.Find(AttackMenu.TapsLabelName).Text);
        Assert.NotEmpty(raid.Model.Rewards);

        RaidTour.TapUntilNoTapIsLeft(game);
        Assert.True(raid.Model.HasFoundTreasure);
        Assert.NotEmpty(RaidTour.Standing(game));
        var stolen = raid.Model.Rewards.ToDictionary(r => r.Key, r => r.Value);
        var currencies = game.Game<ICurrencyService>()!;
        var before = stolen.ToDictionary(s => s.Key, s => currencies.Get(s.Key));
        var gems = currencies.GetGems();

        // the refill is offered while buildings stand, with the manager who doubles the taps: bought, he is owned and
        // the popup stays; turning the refill down then runs the finish, and the report's collect takes the player home
        game.StepUntil(() => game.CanTap(AttackFinishedPopup.ManagerBuyButtonName), what: "the refill's manager offer");
        game.Tap(AttackFinishedPopup.ManagerBuyButtonName);
        game.StepUntil(() => game.TryFind(AttackFinishedPopup.ManagerOwnedName)?.Text == "Owned", what: "the manager owned");
        Assert.True(game.Game<IManagerService>()!.HasManager("WARRIOR"));
        Assert.False(game.CanTap(AttackFinishedPopup.ManagerBuyButtonName));
        game.StepUntil(() => game.CanTap(AttackFinishedPopup.FinishButtonName), what: "the store's waiting screen gone");
        RaidTour.CollectTheReport(game);

        // the city goes on making its own meanwhile: the loot is granted times the multiplier, give or take those seconds' work
        foreach (var (currency, amount) in stolen)
            Assert.InRange(currencies.Get(currency) - before[currency], amount * RaidTour.LootMultiplier, amount * (RaidTour.LootMultiplier + 0.5) + 20);
        game.StepUntil(() => currencies.GetGems() == gems + 5, what: "the treasure's gems");
        Assert.Equal(1, raid.Save().attacksDone);

        player.Quit();
        var saved = player.Device.LocalDocument();
        Assert.Equal(1, (int)saved["attack"]!["attacksDone"]!);
        Assert.DoesNotContain(player.Failures(), f => f.Contains("could not find", StringComparison.OrdinalIgnoreCase));
    }
}
