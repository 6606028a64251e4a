using Duskwold.Modules.Purchases.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Model;

namespace Duskwold.Tests.Modules.Currencies;

/// <summary>What a confirmed purchase leaves behind besides its rewards: the counters of what was bought and the
/// analytics grouped by play day.</summary>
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
}
