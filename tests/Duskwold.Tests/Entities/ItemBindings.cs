/*
 * Binds the item and inventory warehouses, their services, ItemSystem and the character factory
 * for a test device. The warehouses are single instances, so items registered by a test are the
 * ones the services find.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Entities.Items;
using Duskwold.Server.Model;

namespace Duskwold.Tests.Entities;

public sealed class ItemBindings : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IWarehouse<Item>>().To<DataWarehouse<Item>>().AsSingle();
        Container.Bind<IWarehouse<Inventory>>().To<DataWarehouse<Inventory>>().AsSingle();
        Container.BindFactory<Item, Item.Factory>();
        Container.Install(new DIInventoryServiceInstaller());
        Container.Install(new DIItemServiceInstaller());
        Container.Bind<ItemSystem>().AsSingle();
        Container.Bind<Duskwold.Server.Entities.Characters.CharacterFactory>().AsSingle();
    }
}
