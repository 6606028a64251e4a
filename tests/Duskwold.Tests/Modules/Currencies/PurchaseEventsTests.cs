using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Model;

namespace Duskwold.Tests.Modules.Currencies;

/// <summary>What a confirmed purchase leaves behind: its rewards flown or shown, the counters of what was bought, the
/// running event's tally of gems spent and the analytics grouped by play day.</summary>
public sealed class PurchaseEventsTests : IAsyncLifetime
{
    private PurchaseWorld _world = null!;

    public async Task InitializeAsync() => _world = await PurchaseWorld.StartAsync();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    private void BuyInGame(string id, int gems, params (string Currency, double Amount)[] rewards) =>
        _world.Device.Resolve<IPurchaseEventsListener>().OnInGamePurchased(new DuskwoldInGameStaticModel { id = id, amount = gems },
            rewards.Select(r => new KeyValuePair<string, double>(r.Currency, r.Amount)).ToList());

    [Theory]
    [InlineData("SHOP_VURO_EYES_PACK_2", 300, 300)]
    [InlineData("SHOP_PICKS_PACK", 300, 0)]
    public void An_eyes_pack_counts_its_gem_price_and_every_pack_counts_the_picks_and_eyes_it_gave(string id, int gems, int eyesGems)
    {
        BuyInGame(id, gems, ("pickaxe", 4.9), ("monster_eye", 3), ("wood", 10));

        var counters = _world.Recorded.Counters;
        Assert.Equal(eyesGems, counters.GetValueOrDefault("gems_spent_eyes City"));
        Assert.Equal((4, 3), (counters["mine_picks_purchased City"], counters["monster_eyes_purchased City"]));
        Assert.Equal((4.9, 3, 10), (_world.Currencies.Get("pickaxe"), _world.Currencies.Get("monster_eye"), _world.Currencies.Get("wood")));
    }

    [Theory]
    [InlineData(7, "Day_007")]
    [InlineData(123, "Day_123")]
    public void A_purchase_is_reported_under_its_root_and_the_play_day_written_with_three_digits(int days, string day)
    {
        _world.Recorded.Days = days;

        BuyInGame("SHOP_PICKS_PACK", 20);

        var sent = Assert.Single(_world.Recorded.Analytics.Events.OfType<DesignEvent>());
        Assert.Equal("SHOP_PICKS_PACK", sent.Name);
        Assert.Equal(["InGames", "ByDay", day], sent.Categories!);
    }

    /// <summary>Buys a store pack as the purchase service hands it on; the answer tells whether the buyer has heard.</summary>
    private Func<bool> BuyInApp(string id, params GachaPrizesModel[] prizes)
    {
        var heard = false;
        var inApp = _world.Device.Resolve<DuskwoldGameStaticModel>().inApps[id];
        _world.Device.Resolve<IPurchaseEventsListener>().OnInAppPurchased(inApp, prizes, () => heard = true);
        return () => heard;
    }

    private double Flying(string currency) => _world.Device.Resolve<ICurrencyRewardsInFlight>().InFlight(currency);

    [Fact]
    public void A_store_pack_without_prizes_flies_its_resources_and_shows_its_cards_of_the_witch_summed_before_the_buyer_hears()
    {
        var heard = BuyInApp(PurchaseWorld.WitchPack);

        // "Arcane_03" and "Arcane_3" are both the card x3; the storage box and the gems are the server's
        Assert.Equal(["rewards shop TEST_WITCH_PACK: Arcane x3 x3"], _world.RewardScreens.Shown);
        Assert.Equal(500, _world.Currencies.Get("wood"));
        Assert.Equal(500, Flying("wood"));
        Assert.Equal(150, Flying("gems"));
        Assert.Equal(0, Flying("storage_box"));
        Assert.False(heard());

        _world.RewardScreens.CloseAll();
        Assert.True(heard());
        _world.Device.RunUntil(() => Flying("wood") == 0 && Flying("gems") == 0);
        Assert.Equal(500, _world.Currencies.Get("wood"));
    }

    [Fact]
    public void A_store_pack_of_resources_alone_flies_them_and_tells_the_buyer_at_once()
    {
        Assert.True(BuyInApp(PurchaseWorld.GemPack)());
        Assert.Empty(_world.RewardScreens.Shown);
        Assert.Equal(PurchaseWorld.GemPackGems, Flying("gems"));
    }

    [Fact]
    public void A_store_pack_with_prizes_shows_its_cards_prizes_and_resources_on_the_chest_ceremony_which_credits_them()
    {
        var prize = new GachaPrizesModel { type = "CARDS", json = "card_a", value = 2 };

        var heard = BuyInApp(PurchaseWorld.RolledPack, prize);

        // no chest spins the pack's roll: the common chest's ceremony, crediting all as it opens (the gems came with the
        // server's reply, so they are shown as the server's)
        Assert.Equal(["chest common shop TEST_ROLLED_PACK: Arcane x2 x3, Card card_a x2 (server), Resources gems x100 (server), Resources wood x1000"],
            _world.RewardScreens.Shown);
        Assert.Equal((0, 0), (_world.Currencies.Get("wood"), Flying("wood")));
        Assert.False(heard());
        _world.RewardScreens.CloseAll();
        Assert.True(heard());
    }

    /// <summary>The pack rolls "TEST_ROLL": its prizes show on the ceremony of the first chest that roll spins, else on the common chest's.</summary>
    [Theory]
    [InlineData("", "common")]
    [InlineData("moon OTHER_ROLL", "common")]
    [InlineData("moon OTHER_ROLL, sun TEST_ROLL, star TEST_ROLL", "sun")]
    public void A_rolled_pack_shows_on_the_first_chest_that_spins_its_roll_or_else_on_the_common_one(string chests, string shown)
    {
        foreach (var chest in chests.Split(", ", StringSplitOptions.RemoveEmptyEntries).Select(c => c.Split(' ')))
            _world.Chests.Add((chest[0], chest[1]));

        BuyInApp(PurchaseWorld.RolledPack, new GachaPrizesModel { type = "CARDS", json = "card_a", value = 1 });

        Assert.StartsWith($"chest {shown} shop {PurchaseWorld.RolledPack}:", Assert.Single(_world.RewardScreens.Shown));
    }

    [Fact]
    public void Gems_spent_on_an_action_or_a_pack_are_tallied_for_the_running_event_by_what_they_bought()
    {
        var listener = _world.Device.Resolve<IPurchaseEventsListener>();

        listener.OnSpendGemsSuccess(12, "Buildings");
        listener.OnSpendGemsSuccess(3, "Buildings");
        BuyInGame("SHOP_VURO_EYES_PACK_2", 300, ("monster_eye", 10));

        Assert.Equal(new Dictionary<string, int> { ["Buildings"] = 15, ["SHOP_VURO_EYES_PACK_2"] = 300 }, _world.EventRecord.PremiumSpent);
        Assert.Equal(10, Flying("monster_eye"));
    }
}
