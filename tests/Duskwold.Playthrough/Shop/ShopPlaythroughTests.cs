using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.UI.Main.Installer;
using Duskwold.UI.Screens.Shop.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.Playthrough.Shop;

/// <summary>The header's shop button opens the shop; a gem pack bought there through the store pays its gems from
/// the server into the header, once per purchase.</summary>
public sealed class ShopPlaythroughTests
{
    [Fact]
    public void A_gem_pack_bought_in_the_shop_pays_its_gems_into_the_header()
    {
        using var player = new VillagePlayer();
        player.Start();
        var tour = player.Game;
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_01"), what: "entering the first city");
        var ui = tour.Game<DuskwoldUISystem>()!;
        var currencies = tour.Game<ICurrencyService>()!;
        var gems = currencies.Get("gems");

        tour.Tap(MainScreensBuilder.ShopButtonName);
        tour.StepUntil(() => tour.CanTap(ShopMenu.CloseButtonName), what: "the shop");
        Assert.Equal(ShopMenu.Id, ui.TopmostMenu?.MenuId);
        // every pack shows its gems and the store's price
        Assert.Contains("80", tour.TextsWithin("ShopItem_VURO_GEMS_PACK_01"));
        Assert.Contains("0.99 EUR", tour.TextsWithin("ShopItem_VURO_GEMS_PACK_01"));
        Assert.Contains("2,200", tour.TextsWithin("ShopItem_VURO_GEMS_PACK_04"));

        tour.Tap(ShopGemPackWidget.BuyButtonPrefix + "VURO_GEMS_PACK_01");
        tour.StepUntil(() => currencies.Get("gems") > gems, maxFrames: 600, what: "the pack's gems");
        tour.Step(120);
        Assert.Equal(gems + 80, currencies.Get("gems"));
        Assert.Equal(1, tour.Game<IPurchaseService>()!.GetTimesPurchased("VURO_GEMS_PACK_01"));

        // a second purchase is a new store ticket and pays again; the shop stays open through both
        tour.StepUntil(() => tour.CanTap(ShopGemPackWidget.BuyButtonPrefix + "VURO_GEMS_PACK_01"), maxFrames: 300, what: "the buy button again");
        tour.Tap(ShopGemPackWidget.BuyButtonPrefix + "VURO_GEMS_PACK_01");
        tour.StepUntil(() => currencies.Get("gems") >= gems + 160, maxFrames: 600, what: "the second pack's gems");
        tour.Step(120);
        Assert.Equal(gems + 160, currencies.Get("gems"));
        Assert.Equal(ShopMenu.Id, ui.TopmostMenu?.MenuId);

        tour.Tap(ShopMenu.CloseButtonName);
        tour.StepUntil(() => !ui.IsMenuOpened(ShopMenu.Id), what: "the shop closing");
        tour.Step(60);
        Assert.Equal(gems + 160, player.HeaderAmount("gems"));
        Assert.Empty(player.Failures());
    }
}
