/*
 * Checks how the model turns the owned and maximum amounts of a premium controller into unlocked
 * and locked slots. The currency service and the controller are CallLog objects whose answers read
 * local variables, so a test can change an amount while the model is in use.
 */
using Duskwold.Engine;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Server.Model;
using Duskwold.Tests.Game;
using Duskwold.UI.Screens.Shop.Services;

namespace Duskwold.Tests.UI.Screens.Shop;

/// <summary>The storage boxes of a product whose first slot names the box resource, read from its premium controller.</summary>
public sealed class StorageBoxShopUIModelTests
{
    /// <summary>
    /// With 3 of 5 owned, the first three slots are unlocked and one more box can be bought. With 0
    /// of 0 there are no slots and nothing to buy. The last row keeps 3 and 5 in the controller but
    /// expects zeros, since the resource is not premium.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 5, true, "11100")]
    [InlineData(true, 5, 5, false, "11111")]
    [InlineData(true, 0, 0, false, "")]
    [InlineData(false, 3, 5, false, "")]
    public void The_slots_follow_the_boxes_owned_and_a_resource_without_a_premium_controller_allows_none(bool premium, int owned, int max,
        bool canBuy, string slots)
    {
        var warnings = new List<string>();
        var log = new Log();
        // Subscribed before the model is built, so a warning logged by its constructor is counted
        // too.
        log.MessageLogged += entry => warnings.Add(entry.Message);
        var controller = CallLog.Create<IDuskwoldPremiumCurrencyController>([], c =>
        {
            c.Answers["GetPremiumAmount"] = _ => owned;
            c.Answers["get_MaxAmount"] = _ => max;
        });
        var currencies = CallLog.Create<ICurrencyService>([], c =>
        {
            c.Answers["IsPremiumCurrency"] = a => premium && (string)a[0]! == "storage_box";
            c.Answers["GetPremiumController"] = _ => controller;
        });
        var model = new StorageBoxShopUIModel(new DuskwoldInAppStaticModel { id = "BOXES", resource1 = "storage_box", amount1 = 1 }, currencies, log);

        Assert.Equal(("BOXES", premium ? owned : 0, premium ? max : 0, canBuy), (model.InAppId, model.OwnedAmount, model.MaxAmount, model.CanBuyMoreBoxes));
        Assert.Equal(slots, string.Concat(model.Items.Select(item => item.IsUnlocked ? '1' : '0')));
        Assert.Equal(premium, warnings.Count == 0);
        // Assert.All passes on an empty list, so the check above is what demands at least one
        // warning when the resource is not premium.
        Assert.All(warnings, w => Assert.Equal(StorageBoxShopUIModel.MissingResource + "storage_box", w));
    }

    [Fact]
    public void A_box_bought_while_the_slots_are_walked_shows_in_the_slots_still_to_come()
    {
        var owned = 1;
        var controller = CallLog.Create<IDuskwoldPremiumCurrencyController>([], c =>
        {
            c.Answers["GetPremiumAmount"] = _ => owned;
            c.Answers["get_MaxAmount"] = _ => 3;
        });
        var currencies = CallLog.Create<ICurrencyService>([], c =>
        {
            c.Answers["IsPremiumCurrency"] = _ => true;
            c.Answers["GetPremiumController"] = _ => controller;
        });
        var model = new StorageBoxShopUIModel(new DuskwoldInAppStaticModel { id = "BOXES", resource1 = "storage_box" }, currencies, new Log());

        var seen = new List<bool>();
        foreach (var item in model.Items)
        {
            seen.Add(item.IsUnlocked);
            // The first slot is read with 1 owned, the other two with 3. Slots worked out before
            // the loop would give true, false, false.
            owned = 3;
        }

        Assert.Equal([true, true, true], seen);
    }
}
