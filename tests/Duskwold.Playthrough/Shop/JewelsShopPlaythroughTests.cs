using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Hud.Installer;

namespace Duskwold.Playthrough.Shop;

/// <summary>
/// A player far enough along (the village at level 4: the mine and the events open) finds the jewel pack at the end
/// of the shop's resources, drawn as the player's own three jewels; bought through the store, those jewels land.
/// </summary>
public sealed class JewelsShopPlaythroughTests
{
    [Fact]
    public void The_jewel_pack_shows_and_lands_the_player_s_own_jewels()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_01"), what: "entering the first city");
        tour.OnMainThread(() => tour.Game<IDuskwoldCitySystem>()!.CurrentNormalCity!.Model.level = 4);
        var currencies = tour.Game<ICurrencyService>()!;
        var jewels = tour.Game<IJewelsService>()!;
        var before = (currencies.Get(jewels.Jewel), currencies.Get(jewels.Jewel_A), currencies.Get(jewels.Jewel_B));
        var buy = ShopMenuBuilder.BuyButtonPrefix + ShopConstants.VURO_JEWELS_PACK_ID;
        var card = ShopMenuBuilder.ItemPrefix + ShopConstants.VURO_JEWELS_PACK_ID;

        tour.Tap(MainScreensBuilder.ShopButtonName);
        tour.StepUntil(() => tour.CanTap(ShopMenu.CloseButtonName), what: "the shop");
        var shop = (ShopMenu)tour.Game<DuskwoldUISystem>()!.TopmostMenu!;
        Assert.True(shop.Sections.Single(s => s.SectionId == eShopSubSection.Jewels).HasContent, "the jewels are for sale");
        // the resources' button, then a drag to the end of the resources
        tour.Tap(ShopMenu.SectionButtonPrefix + eShopSubSection.MonsterEyes);
        NewShop.DragListTo(tour, buy);
        Assert.True(tour.CanTap(buy), "the jewel pack's buy button on screen");
        var texts = tour.TextsWithin(card);
        Assert.Contains("Casket of jewels", texts);
        Assert.Contains("+20", texts);
        Assert.Equal(2, texts.Count(t => t == "+10"));

        tour.Tap(buy);
        tour.StepUntil(() => currencies.Get(jewels.Jewel) >= before.Item1 + 20, maxFrames: 600, what: "the pack's jewels");
        tour.Step(30);
        Assert.Equal((before.Item1 + 20, before.Item2 + 10, before.Item3 + 10),
            (currencies.Get(jewels.Jewel), currencies.Get(jewels.Jewel_A), currencies.Get(jewels.Jewel_B)));
        // jewels are bought again and again: the pack stays on sale
        tour.StepUntil(() => tour.CanTap(buy), maxFrames: 300, what: "the jewel pack still for sale");
    }
}
