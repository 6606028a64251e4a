/*
 * Binds the inventory's model and tap services as singletons and registers the builders of its two
 * menus under their template names. The inventory menu alone is listed as navigable, under
 * INVENTORY; the item information popup is opened by tapping a resource tile.
 */
using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Inventory.Services;
using Duskwold.UI.Screens.Inventory.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Inventory.Installer;

/// <summary>The inventory: its models, its tap action, the inventory menu and the item information popup.</summary>
[ScreenFeature(100)]
public sealed class InventoryScreensInstaller : ScreenInstaller
{
    public override IEnumerable<NavigableMenu> Menus => [NavigableMenu.Of<InventoryMenuController>("INVENTORY")];

    public override void InstallViews(DiContainer container)
    {
        container.Bind<IInventoryUIModelsService>().To<InventoryUIModelsService>().AsSingle();
        container.Bind<IInventoryUIService>().To<InventoryUIService>().AsSingle();
        RegisterMenus(container,
            (InventoryMenu.TemplateName, InventoryMenu.Build),
            (InventoryItemInfoPopup.TemplateName, InventoryItemInfoPopup.Build));
    }
}
