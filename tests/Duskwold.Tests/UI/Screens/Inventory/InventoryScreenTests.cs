using Duskwold.Tests.UI.Screens.Chests;
using Duskwold.UI.Screens.Inventory.Installer;
using Duskwold.UI.Screens.Inventory.Views;

namespace Duskwold.Tests.UI.Screens.Inventory;

/// <summary>
/// The inventory alone beside the chest screens, over the real chests and currencies: a tile for each inventory
/// resource the player holds (none once he holds none), a tap opening the item's information with the amount held,
/// and the closes back out.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class InventoryScreenTests
{
    [Fact]
    public async Task A_held_item_has_a_tile_whose_tap_tells_how_many_and_the_closes_lead_back_out()
    {
        await using var screens = await RewardScreensTests.Screens.StartAsync(alongside: new InventoryScreensInstaller());
        var screen = screens.Screen;
        var items = screens.World.Currencies.InventoryResourceTypes;
        Assert.NotEmpty(items);
        var held = items[0];
        screen.OnMainThread(() => screens.World.Currencies.GetController(held).SetAmount(3, ""));

        screens.Open(() => screen.Controller<InventoryMenuController>().ShowMenu(), InventoryMenu.CloseButtonName, "the inventory opening");

        Assert.True(screen.CanTap(InventoryItemWidget.NamePrefix + held), $"a tile for the {held} held");
        screen.Tap(InventoryItemWidget.NamePrefix + held);
        screen.StepUntil(() => screen.CanTap(InventoryItemInfoPopup.CloseButtonName), "the item's information opening");
        Assert.Contains(screen.VisibleTree, e => e.Text == "x3");

        screen.Tap(InventoryItemInfoPopup.CloseButtonName);
        screen.StepUntil(() => !screen.CanTap(InventoryItemInfoPopup.CloseButtonName), "the information closing");
        screen.StepUntil(() => screen.CanTap(InventoryMenu.CloseButtonName), "the inventory back under the information");
        screen.Tap(InventoryMenu.CloseButtonName);
        screen.StepUntil(() => !screen.CanTap(InventoryMenu.CloseButtonName), "the inventory closing");

        // once none is held, the next opening has no tile for it
        screen.OnMainThread(() => screens.World.Currencies.GetController(held).SetAmount(0, ""));
        screens.Open(() => screen.Controller<InventoryMenuController>().ShowMenu(), InventoryMenu.CloseButtonName, "the inventory opening again");
        Assert.Null(screen.TryFind(InventoryItemWidget.NamePrefix + held));
    }

    /// <summary>A chest kind held comes before every key, a kind not held has no tile; a tapped key loses its "new" mark
    /// at once, and closing the inventory forgets the marks of all chest kinds, held or not, but no key's.</summary>
    [Fact]
    public async Task Held_chests_come_before_the_keys_and_closing_forgets_every_chests_mark_but_no_keys()
    {
        await using var screens = await RewardScreensTests.Screens.StartAsync(alongside: new InventoryScreensInstaller());
        var screen = screens.Screen;
        var key = screens.World.Currencies.InventoryResourceTypes[0];
        var chests = screens.World.Chests.GetChests().Select(c => c.Model.StaticModel).ToList();
        var (held, spare) = (chests[^1], chests[0]);
        var news = screens.World.Recorded.News;
        screen.OnMainThread(() =>
        {
            screens.World.Currencies.GetController(key).SetAmount(2, "");
            foreach (var chest in chests)
                screens.World.Currencies.GetController(chest.CurrencyType).SetAmount(chest == held ? 1 : 0, "");
            news.AddRange([.. new[] { key, held.Id, spare.Id }.Select(id => "RegisterAsNew(" + id + ")")]);
        });
        screens.Open(() => screen.Controller<InventoryMenuController>().ShowMenu(), InventoryMenu.CloseButtonName, "the inventory opening");

        Assert.Equal([InventoryItemWidget.NamePrefix + held.Id, InventoryItemWidget.NamePrefix + key],
            screen.VisibleTree.Select(e => e.Name).Where(n => n.StartsWith(InventoryItemWidget.NamePrefix, StringComparison.Ordinal)).Distinct());

        screen.Tap(InventoryItemWidget.NamePrefix + key);
        screen.StepUntil(() => screen.CanTap(InventoryItemInfoPopup.CloseButtonName), "the key's information opening");
        Assert.Equal(["Forget(" + key + ")"], news.Where(c => c.StartsWith("Forget", StringComparison.Ordinal)));
        screen.Tap(InventoryItemInfoPopup.CloseButtonName);
        screen.StepUntil(() => screen.CanTap(InventoryMenu.CloseButtonName), "the inventory back under the information");
        screen.Tap(InventoryMenu.CloseButtonName);
        screen.StepUntil(() => !screen.CanTap(InventoryMenu.CloseButtonName), "the inventory closing");

        Assert.Equal(["Forget(" + key + ")", "Forget(" + spare.Id + ")", "Forget(" + held.Id + ")"],
            news.Where(c => c.StartsWith("Forget", StringComparison.Ordinal)));
    }
}
