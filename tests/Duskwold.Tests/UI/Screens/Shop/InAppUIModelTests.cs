using Duskwold.Engine;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.Platform.Store;
using Duskwold.Server.Model;
using Duskwold.Tests.Save;
using Duskwold.UI.Framework.Widgets.Utils;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.Tests.UI.Screens.Shop;

/// <summary>A pack's models as the shop's cards read them: its figures, its resource slots one by one, its carousel card.</summary>
public sealed class InAppUIModelTests
{
    private readonly List<string> _journal = [];
    private readonly List<string> _errors = [];

    private InAppUIModel Model(DuskwoldInAppStaticModel? row = null)
    {
        row ??= new DuskwoldInAppStaticModel
        {
            id = "PACK", resource1 = "gems", amount1 = 500, resource2 = "Arcane_07", amount2 = 2, resource3 = "jewel_a", amount3 = 10,
            resource4 = "key", amount4 = 3, resource5 = "monster_eye", amount5 = 40,
        };
        var jewels = Recorder.Create<IJewelsService>(_journal);
        Recorder.Of(jewels).Answers["TransformJewel"] = args => (string)args[0]! == "jewel_a" ? "emerald" : args[0];
        var log = new Log();
        log.MessageLogged += entry => _errors.Add(entry.Message);
        var store = Recorder.Create<INativeInAppSystem>(_journal);
        Recorder.Of(store).Answers["get_nativeInApps"] = _ => new Dictionary<string, NativeInApp>
        {
            ["pack_sku"] = new("pack_sku", "", "4.99", "EUR", 4.99f),
            ["plain_sku"] = new("plain_sku", "", "4,99 kr", "", 4.99f),
        };
        var purchases = Recorder.Create<IPurchaseService>(_journal);
        Recorder.Of(purchases).Answers["GetTimesPurchased"] = _ => 1;
        var globals = Recorder.Create<IGlobalsSystem>(_journal);
        Recorder.Of(globals).Answers["TryGetInt"] = args =>
        {
            args[1] = 60;
            return (string)args[0]! == "STORAGE_BOX_TIME_ADDED_IN_MINUTES";
        };
        return new InAppUIModel(row, Recorder.Create<IShopUIService>(_journal), store,
            purchases, Recorder.Create<ICyclicOffersService>(_journal), jewels,
            globals, Recorder.Create<IManagersBonusService>(_journal),
            Recorder.Create<IShopTypeABTestService>(_journal), Recorder.Create<IResourceGeneratorsSystem>(_journal), null, log);
    }

    /// <summary>
    /// A pack's figures as its card prints them: the gems of the first of the first three slots that gives gems while
    /// the sum counts all five; a pack that is no cyclic offer is bought once; a shown discount of a half doubles the
    /// store's price; three storage boxes of an hour each add three hours.
    /// </summary>
    [Fact]
    public void A_pack_s_gems_purchases_left_price_before_the_discount_and_storage_time()
    {
        var model = Model(new DuskwoldInAppStaticModel
        {
            id = "PACK", sku = "pack_sku", fake_discount = 0.5f, resource1 = "storage_box", amount1 = 3, resource2 = "gems", amount2 = 100,
            resource3 = "gems", amount3 = 50, resource4 = "gems", amount4 = 7, resource5 = "monster_eye", amount5 = 40,
        });

        Assert.Equal((100, 157), (model.GemsAmount, model.GetCurrencyAmount("gems")));
        Assert.Equal((1, 0), (model.MaxPurchases, model.TimesPurchasable));
        Assert.Equal(CurrencyConversor.ToString("EUR", 4.99f), model.Price);
        Assert.Equal(CurrencyConversor.ToString("EUR", 9.98f), model.OriginalPrice);
        Assert.Matches("9[.,]98", model.OriginalPrice);
        Assert.Equal("-50%", model.DiscountFormatted);
        Assert.Equal("+" + (3 * 3600).ToShortReadableTime(1), model.GetBoxesFormatted());
        Assert.StartsWith("+3", model.GetBoxesFormatted());
        Assert.Empty(_errors);
    }

    /// <summary>
    /// A product the store does not sell reads "???", one without a currency code the store's own text, both told in
    /// the log; a discount of the whole price has no price before it, so the price stands for it.
    /// </summary>
    [Theory]
    [InlineData("gone_sku", 0.5f, "???", "???", "#IN_APPS# could not get native inapp with sku = gone_sku")]
    [InlineData("plain_sku", 0.5f, "4,99 kr", "4,99 kr", "nativeInApp = plain_sku has null currencyCode")]
    [InlineData("pack_sku", 1f, "", "", null)]
    public void A_price_the_store_cannot_write_falls_back_and_is_told(string sku, float discount, string price, string original, string? told)
    {
        var model = Model(new DuskwoldInAppStaticModel { id = "PACK", sku = sku, fake_discount = discount });
        var euros = CurrencyConversor.ToString("EUR", 4.99f);

        Assert.Equal((price.Length > 0 ? price : euros, original.Length > 0 ? original : euros), (model.Price, model.OriginalPrice));
        if (told == null)
            Assert.Empty(_errors);
        else
            Assert.Contains(told, _errors);
    }

    [Theory]
    [InlineData(0, "gems", 500)]
    [InlineData(1, "Arcane_07", 2)]
    [InlineData(2, "emerald", 10)]
    [InlineData(4, "monster_eye", 40)]
    public void A_slot_gives_its_resource_and_amount_with_a_jewel_alias_named_as_the_players_jewel(int index, string resource, int amount)
    {
        Assert.Equal((resource, amount), Model().GetResourceByIndex(index));
        Assert.Empty(_errors);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(int.MaxValue)]
    public void An_index_outside_the_five_slots_is_logged_and_gives_no_gems(int index)
    {
        Assert.Equal(("gems", 0), Model().GetResourceByIndex(index));
        Assert.Equal(["invalid resource index = " + index], _errors);
    }
    /// <summary>A group running the offer of a pack, 90 s left.</summary>
    private ICyclicOffersGroupController Group(string runningInAppId)
    {
        var offer = Recorder.Create<ICyclicOfferStaticModel>(_journal);
        Recorder.Of(offer).Answers["get_InAppId"] = _ => runningInAppId;
        var active = Recorder.Create<IActiveCyclicOfferModel>(_journal);
        Recorder.Of(active).Answers["get_StaticModel"] = _ => offer;
        Recorder.Of(active).Answers["get_RemainingTime"] = _ => 90;
        var group = Recorder.Create<ICyclicOffersGroupController>(_journal);
        Recorder.Of(group).Answers["get_ActiveOffer"] = _ => active;
        return group;
    }

    /// <summary>
    /// The carousel's card of a pack: timed only with a cyclic group, and the time left only while its group runs this
    /// pack (another offer of the group reads zero seconds); its picture named by its id.
    /// </summary>
    [Theory]
    [InlineData(null, false, 0)]
    [InlineData("PACK", true, 90)]
    [InlineData("OTHER_PACK", true, 0)]
    public void A_carousel_card_is_timed_by_its_group_and_counts_down_only_the_offer_its_group_runs(string? running, bool timed, int seconds)
    {
        var mini = new InAppUIMiniModel("PACK", "Pack", running == null ? null : Group(running), Recorder.Create<INoAdsTypeAbTestService>(_journal), null);

        Assert.Equal((timed, seconds.ToShortReadableTime(2)), (mini.IsTimedOffer, mini.RemainingTimeFormatted));
        Assert.Equal("pack_icon", mini.Icon);
    }
}
