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
}
