/*
 * Binds the factory that builds an Inventory from its template and state;
 * EntityWarehousesInstaller installs it.
 */
using Duskwold.Engine.Injection;

namespace Duskwold.Server.Entities.Items;

public class DIInventoryServiceInstaller : Installer
{
    public override void InstallBindings() => Container.BindFactory<Inventory, Inventory.Factory>();
}
