/*
 * Runs the offer availability service by itself, resolved from a real container in which the
 * services it asks are scripted fakes. Both theories go through one helper, which turns a case's
 * numbers and flags into a shop table row, fake answers and an offer, and returns the service's
 * verdict. A new container is built for each case, so no purchase or lock carries over.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Modules.CyclicOffers.Services;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Tests.Game;

namespace Duskwold.Tests.Modules.CyclicOffers;

/// <summary>Whether an offer of a group may run: not once bought to its limit, not a no-ads pack the player has, not
/// while its shop pack is locked.</summary>
public sealed class CyclicOffersAvailableTests
{
    private static bool Available(int maxPurchases, int bought, bool sellsNoAds = false, bool hasNoAds = false, bool unlocked = true)
    {
        var table = new DuskwoldGameStaticModel();
        // A no-ads pack is known by this manager id in its shop row; other packs get an empty
        // list.
        table.inApps["OFFER"] = new DuskwoldInAppStaticModel { id = "OFFER", managers = sellsNoAds ? [CyclicOffersAvailableService.NoAdsManagerId] : [] };
        var container = new DiContainer();
        container.BindInstance(table);
        // Purchases are counted for OFFER alone. A question about another id is answered 0, which
        // would make the rows bought to the limit fail.
        container.BindInstance(CallLog.Create<IPurchaseService>([], c => c.Answers["GetTimesPurchased"] = args => (string)args[0]! == "OFFER" ? bought : 0));
        container.BindInstance(CallLog.Create<IManagerService>([], c => c.Answers["HasManager"] = _ => hasNoAds));
        container.BindInstance(CallLog.Create<ICyclicOffersUnlocks>([], c => c.Answers["IsShopPackUnlocked"] = _ => unlocked));
        container.Bind<CyclicOffersAvailableService>().AsSingle();
        var offer = new CyclicOfferStaticModel(new CyclicOffersGameStaticModel { id = "OFFER", in_app_id = "OFFER", group_id = "G", duration = 3600, max_purchases = maxPurchases });
        return container.Resolve<CyclicOffersAvailableService>().IsOfferAvailable(offer);
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(1, 2, false)]
    [InlineData(3, 2, true)]
    [InlineData(3, 3, false)]
    public void An_offer_runs_until_it_is_bought_to_its_limit(int maxPurchases, int bought, bool available) =>
        Assert.Equal(available, Available(maxPurchases, bought));

    /// <summary>
    /// The limit is 1 and nothing is bought in these rows, so only the no-ads check and the lock
    /// can turn an offer down.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, true, true)]
    [InlineData(false, true, true, true)]
    [InlineData(false, false, false, false)]
    public void A_no_ads_pack_the_player_has_and_a_locked_pack_do_not_run(bool sellsNoAds, bool hasNoAds, bool unlocked, bool available) =>
        Assert.Equal(available, Available(1, 0, sellsNoAds, hasNoAds, unlocked));
}
