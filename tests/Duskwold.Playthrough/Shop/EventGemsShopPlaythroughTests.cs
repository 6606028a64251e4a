using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.UI.Screens.Events.Services;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Hud.Installer;

namespace Duskwold.Playthrough.Shop;

/// <summary>
/// During the weekly event the shop heads its list with the event's gem packs and the time the event has left; one
/// bought through the store pays its gems and the event's free gems from the server into the header.
/// </summary>
public sealed class EventGemsShopPlaythroughTests
{
    [Fact]
    public void An_event_gem_pack_bought_during_the_event_pays_its_gems_and_the_free_extra_into_the_header()
    {
        using var player = new VillagePlayer();
        player.Start();
        var tour = player.Game;
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_01"), what: "entering the first city");
        var events = tour.Game<IRotatingEventsUIService>()!;
        Assert.False(events.HasActiveEvent);
        // the events open from the fourth village on; this player's village is taken there
        tour.Game<IDuskwoldCitySystem>()!.CurrentNormalCity!.Model.level = 4;
        tour.StepUntil(() => events.HasActiveEvent, 600, "the week's event running");
        var currencies = tour.Game<ICurrencyService>()!;
        var gems = currencies.Get("gems");

        tour.Tap(MainScreensBuilder.ShopButtonName);
        tour.StepUntil(() => tour.CanTap(ShopMenuBuilder.BuyButtonPrefix + "VURO_EVENT_GEMS_PACK_01"), 600, "the event's gem packs at the top of the shop");
        tour.Step(5);
        var section = ShopMenu.SectionPrefix + Duskwold.Framework.Shared.Vocabulary.eShopSubSection.EventGems;
        Assert.Contains("Event gems", tour.TextsWithin(section));
        Assert.Matches("^[0-9]+d", tour.FindWithin(section, ShopTabContentWidgetBuilder.RemainingTimeName).Text);
        var pack = tour.TextsWithin(ShopMenuBuilder.ItemPrefix + "VURO_EVENT_GEMS_PACK_01");
        Assert.Contains("80", pack);
        Assert.Contains("+20 free", pack);

        tour.Tap(ShopMenuBuilder.BuyButtonPrefix + "VURO_EVENT_GEMS_PACK_01");
        tour.StepUntil(() => currencies.Get("gems") >= gems + 100, maxFrames: 600, what: "the pack's gems and the event's extra");
        tour.Step(60);
        Assert.Equal(gems + 100, currencies.Get("gems"));

        // a way to the shop's gems leads to the event's gems while the event runs
        tour.Tap(ShopMenu.SectionButtonPrefix + Duskwold.Framework.Shared.Vocabulary.eShopSubSection.Managers);
        tour.StepUntil(() => !tour.CanTap(ShopMenuBuilder.BuyButtonPrefix + "VURO_EVENT_GEMS_PACK_01"), 300, "the list scrolled to the managers");
        tour.StepUntil(() => !tour.Game<INavigationUIService>()!.IsNavigating, 300, "the navigation to the managers ending");
        tour.OnMainThread(() => tour.Game<INavigationUIService>()!.NavigateToShop(Duskwold.Framework.Shared.Vocabulary.eShopSection.Gems, Duskwold.Framework.Shared.Vocabulary.eShopSubSection.Gems, null));
        tour.StepUntil(() => tour.CanTap(ShopMenuBuilder.BuyButtonPrefix + "VURO_EVENT_GEMS_PACK_01"), 300, "the event's gems back on screen");

        tour.Tap(ShopMenu.CloseButtonName);
        tour.StepUntil(() => tour.TryFind(VillagePlayer.HeaderPillPrefix + "gems") != null, maxFrames: 600, what: "the header's gems");
        Assert.Equal(gems + 100, player.HeaderAmount("gems"));
    }
}
