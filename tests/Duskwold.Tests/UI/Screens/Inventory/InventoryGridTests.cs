using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Chests.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.TestSupport;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.UI.Screens.Currency.Services;
using Duskwold.UI.Screens.Inventory.Installer;
using Duskwold.UI.Screens.Inventory.Views;

namespace Duskwold.Tests.UI.Screens.Inventory;

/// <summary>
/// The inventory's grid alone over inventory resources the test holds: padded with empty slots to four rows and to
/// whole rows, scrolling only past twelve tiles, and keeping its tiles while the same items are shown.
/// </summary>
public sealed class InventoryGridTests : IDisposable
{
    private readonly ScreenFixture _screen = new();
    private readonly List<string> _kinds = [];
    private readonly Dictionary<string, double> _held = [];
    private readonly List<string> _tutorialsAsked = [];

    public void Dispose() => _screen.Dispose();

    [Theory]
    [InlineData(0, 12, false)]
    [InlineData(12, 0, false)]
    [InlineData(13, 2, true)]
    [InlineData(14, 1, true)]
    [InlineData(15, 0, true)]
    public void The_grid_shows_four_rows_at_least_never_a_broken_row_and_scrolls_only_past_them(int items, int emptySlots, bool scrolls)
    {
        Hold(Enumerable.Range(0, items).Select(i => "res" + i).ToArray());
        var list = Open();

        Assert.Equal((items, emptySlots, scrolls), (list.Widgets.Count, list.EmptySlots.Count, list.IsScrollEnabled));
        // the empty slots come after the tiles
        var children = list.WidgetsRoot!.Children.Where(c => c.ActiveSelf).ToList();
        Assert.All(children.Skip(items), c => Assert.NotNull(c.GetComponent<InventoryEmptySlotWidget>()));
        Assert.Equal(list.Widgets.Select(w => w.SceneObject), children.Take(items));
    }

    [Fact]
    public void The_tiles_stay_while_the_same_items_show_in_any_order_and_a_new_kind_rebuilds_the_grid()
    {
        Hold("key", "gem_key", "bone_key");
        var list = Open();
        var tiles = list.Widgets.ToList();
        Assert.Equal(["key", "gem_key", "bone_key"], tiles.Select(t => t.Model!.Id));

        // an amount changes and the order the items come in: the same tiles, in their old order, read anew
        _held["gem_key"] = 7;
        _kinds.Reverse();
        Redraw();
        Assert.Equal(tiles, list.Widgets);
        Assert.Equal("x7", list.Widgets[1].AmountLabel!.Value);
        Assert.Equal(9, list.EmptySlots.Count);

        // a kind the grid did not show: rebuilt in the items' order
        Hold("moon_key");
        Redraw();
        Assert.Equal(["bone_key", "gem_key", "key", "moon_key"], list.Widgets.Select(t => t.Model!.Id));
        Assert.Equal(8, list.EmptySlots.Count);
    }

    [Fact]
    public void A_disposed_grid_leaves_no_empty_slot_behind_and_one_made_again_pads_as_before()
    {
        var list = Open();
        Assert.Equal(12, list.EmptySlots.Count);

        list.Dispose();
        // a destroyed object leaves the scene at the frame's end
        _screen.Step();
        Assert.Empty(list.EmptySlots);
        Assert.DoesNotContain(list.WidgetsRoot!.Children, c => c.GetComponent<InventoryEmptySlotWidget>() != null);

        list.Initialize();
        Redraw();
        Assert.Equal(12, list.EmptySlots.Count);
        Assert.Equal(12, list.WidgetsRoot!.Children.Count(c => c.GetComponent<InventoryEmptySlotWidget>() != null));
    }

    /// <summary>A change of a chest (an id ending "_chest") or of the keys redraws the open grid; any other currency's
    /// change leaves it as it was drawn.</summary>
    [Theory]
    [InlineData("key", true)]
    [InlineData("wood_chest", true)]
    [InlineData("gold", false)]
    [InlineData("chest_wood", false)]
    public void Only_a_chest_or_the_keys_changing_redraws_the_open_grid(string currency, bool redraws)
    {
        Hold("key");
        var list = Open();
        Hold("moon_key");

        ((InventoryMenu)_screen.Menus.TopmostMenu!).OnCurrencyUpdated(currency, 1, 1);
        _screen.Step();

        Assert.Equal(redraws ? ["key", "moon_key"] : ["key"], list.Widgets.Select(t => t.Model!.Id));
    }

    /// <summary>The collection tutorial is offered each time the inventory shows and each time it is on top again
    /// after a popup over it closed (whether it starts is the tutorial's own affair).</summary>
    [Fact]
    public void The_collection_tutorial_is_offered_on_showing_and_again_when_a_popup_over_the_inventory_closes()
    {
        Hold("key");
        Open();
        // after the show, and on the focus the show ends with
        var onShowing = _tutorialsAsked.Count;
        Assert.Equal(2, onShowing);

        _screen.Tap(InventoryItemWidget.NamePrefix + "key");
        _screen.StepUntil(() => _screen.CanTap(InventoryItemInfoPopup.CloseButtonName), "the key's information");
        Assert.Equal(onShowing, _tutorialsAsked.Count);
        _screen.Tap(InventoryItemInfoPopup.CloseButtonName);
        _screen.StepUntil(() => _screen.CanTap(InventoryMenu.CloseButtonName), "the inventory on top again");

        Assert.Equal(onShowing + 1, _tutorialsAsked.Count);
        Assert.All(_tutorialsAsked, id => Assert.Equal(InventoryMenu.CollectionTutorial, id));
    }

    private void Hold(params string[] kinds)
    {
        foreach (var kind in kinds)
        {
            _kinds.Add(kind);
            _held[kind] = 1;
        }
    }

    private InventoryListWidget Open()
    {
        _screen.Show(new InventoryScreensInstaller(), bind: c =>
        {
            c.BindInstance(Fake.Of<ICurrencyService>(("InventoryResourceTypes", _kinds),
                ("Get", (Fake.Answer)(args => _held.GetValueOrDefault((string)args[0]!)))));
            c.BindInstance(Fake.Of<IChestsSystem>(("GetChests", Array.Empty<IChestController>())));
            c.BindInstance(Fake.Of<INewsService>(("IsNew", false)));
            c.BindInstance(Fake.Of<ITutorialsSystem>(("TryStartTutorial", (Fake.Answer)(args =>
            {
                _tutorialsAsked.Add((string)args[0]!);
                return false;
            }))));
            c.BindInstance(Fake.Of<ICurrencyUIModelsService>(("GetCurrencyIcon", "icon_interrogant"), ("GetCurrencyDescription", "")));
            c.BindInstance(GameTexts.Load());
            c.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
            c.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
            c.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
        });
        _screen.Controller<InventoryMenuController>().ShowMenu();
        _screen.StepUntil(() => _screen.CanTap(InventoryMenu.CloseButtonName), "the inventory");
        return ((InventoryMenu)_screen.Menus.TopmostMenu!).Widget!.List!;
    }

    private void Redraw()
    {
        ((InventoryMenu)_screen.Menus.TopmostMenu!).OnCurrencyUpdated(InventoryMenu.KeyCurrency, 0, 0);
        _screen.Step();
    }
}
