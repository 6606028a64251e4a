using Duskwold.Modules.News.Domain;
using Duskwold.UI.Screens.Chests.Views;
using Duskwold.UI.Screens.Inventory.Views;
using Duskwold.UI.Screens.Hud.Installer;

namespace Duskwold.Playthrough.UI.Screens.Chests;

/// <summary>
/// The inventory with its popups: chests before keys, the grid padded to whole rows, a key's information, a chest
/// opened with its key while another of its kind stays, and the chests' "new" marks cleared on leaving.
/// </summary>
public sealed class InventoryScreenTests
{
    [Fact]
    public void Chests_open_with_their_keys_from_the_grid_and_the_contents_popup_stays_while_one_is_left()
    {
        using var player = new VillagePlayer();
        player.Start();
        var tour = player.Game;
        tour.StepUntil(() => tour.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        tour.Step(2);
        var ui = ChestScreensTour.Ui(tour);
        var currencies = ChestScreensTour.Currencies(tour);
        var news = tour.Game<INewsService>()!;
        tour.OnMainThread(() =>
        {
            currencies.Add("common_chest", 2);
            currencies.Add("key", 1 - currencies.Get("key"));
            news.RegisterAsNew("common");
        });

        tour.Tap(MainScreensBuilder.BurgerButtonName);
        tour.Step(30);
        tour.Tap("BurgerInventoryButton");
        tour.StepUntil(() => tour.CanTap(InventoryMenu.CloseButtonName), 600, "the inventory");
        tour.Step(20);
        var list = ((InventoryMenu)ui.TopmostMenu!).Widget!.List!;
        Assert.Equal(["starter", "common", "key"], list.Widgets.Select(w => w.Model!.Id));
        Assert.Equal((9, false), (list.EmptySlots.Count, list.IsScrollEnabled));

        // a key: its information
        tour.Tap(InventoryItemWidget.NamePrefix + "key");
        tour.StepUntil(() => tour.CanTap(InventoryItemInfoPopup.CloseButtonName), 600, "the key's information");
        Assert.Contains("x1", tour.TextsWithin(nameof(InventoryItemInfoPopup)));
        tour.Tap(InventoryItemInfoPopup.CloseButtonName);
        tour.StepUntil(() => ui.TopmostMenu is InventoryMenu, 300, "back in the inventory");
        tour.Step(30);

        // one of two common chests opened with the key: the popup stays, now without a key to open the other
        tour.Tap(InventoryItemWidget.NamePrefix + "common");
        tour.StepUntil(() => tour.CanTap(ChestContentInfoPopup.OpenButtonName), 600, "the common chest's contents");
        var popup = (ChestContentInfoPopup)ui.TopmostMenu!;
        Assert.Equal(["key", "common_chest"], popup.PreShow_GetRelevantCurrencies.Select(c => c.CurrencyType));
        Assert.Contains("x1", tour.TextsWithin(ChestContentInfoPopup.OpenButtonName));
        tour.Tap(ChestContentInfoPopup.OpenButtonName);
        tour.StepUntil(() => ui.TopmostMenu is ChestOpeningMenu { IsVisible: true } && tour.CanTap(ChestOpeningMenu.TapAreaName), 600, "the ceremony");
        Assert.Equal((1d, 0d), (currencies.Get("common_chest"), currencies.Get("key")));
        ChestScreensTour.TapThroughTheCeremony(tour);
        tour.StepUntil(() => ui.TopmostMenu == popup && tour.CanTap(ChestContentInfoPopup.CloseButtonName), 600, "back on the contents");
        Assert.False(popup.KeysButton!.Interactable, "no key is left to open the other chest");

        // leaving: the contents popup forgets the chest's mark, the inventory every chest's
        tour.Tap(ChestContentInfoPopup.CloseButtonName);
        tour.StepUntil(() => ui.TopmostMenu is InventoryMenu && tour.CanTap(InventoryMenu.CloseButtonName), 300, "back in the inventory");
        Assert.False(news.IsNew("common"));
        Assert.Equal(["starter", "common"], list.Widgets.Select(w => w.Model!.Id));
        tour.OnMainThread(() => news.RegisterAsNew("starter"));
        tour.Tap(InventoryMenu.CloseButtonName);
        tour.StepUntil(() => ui.TopmostMenu is null, 300, "the main screen");
        Assert.False(news.IsNew("starter"));
        Assert.Empty(player.Failures());
    }
}
