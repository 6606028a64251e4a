using Duskwold.Engine.Templates;
using Duskwold.UI.Screens.Chests.Installer;
using Duskwold.UI.Screens.Inventory.Services;
using Duskwold.UI.Screens.Inventory.Views;

namespace Duskwold.UI.Screens.Inventory.Installer;

/// <summary>The inventory: its models, its tap action, the inventory menu and the item information popup.</summary>
public sealed class InventoryScreensInstaller : Duskwold.Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IInventoryUIModelsService>().To<InventoryUIModelsService>().AsSingle();
        Container.Bind<IInventoryUIService>().To<InventoryUIService>().AsSingle();
        var templates = Container.Resolve<TemplateRegistry>();
        ChestScreensInstaller.Register(templates, InventoryMenu.TemplateName, InventoryMenu.Build);
        ChestScreensInstaller.Register(templates, InventoryItemInfoPopup.TemplateName, InventoryItemInfoPopup.Build);
    }
}
