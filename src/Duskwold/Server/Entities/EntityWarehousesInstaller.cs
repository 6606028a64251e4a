using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Server.Entities.Buildings;
using Duskwold.Server.Entities.Characters;
using Duskwold.Server.Entities.Items;
using Duskwold.Server.Model;

namespace Duskwold.Server.Entities;

/// <summary>The framework's entity warehouses of the game scene (buildings, items, inventories, characters, players),
/// the factories that make their entities, and the start-up task that fills them as the scene is entered.</summary>
[SceneInstaller(990)]
public sealed class EntityWarehousesInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IWarehouse<Building>>().To<DataWarehouse<Building>>().AsSingle();
        Container.Bind<IWarehouse<Item>>().To<DataWarehouse<Item>>().AsSingle();
        Container.Bind<IWarehouse<Inventory>>().To<DataWarehouse<Inventory>>().AsSingle();
        Container.Bind<IWarehouse<Character>>().To<CharacterWarehouse>().AsSingle();
        Container.Bind<IWarehouse<Player>>().To<PlayerWarehouse>().AsSingle();
        Container.BindFactory<Building, Building.Factory>();
        Container.BindFactory<Item, Item.Factory>();
        Container.Install(new DIInventoryServiceInstaller());
        Container.Bind<ICharacterFactory<Character, CharacterStaticModel, CharacterDynamicModel>>().To<CharacterFactory>().AsSingle();
        Container.BindSceneTask<TaskInitWarehouses>(SceneTaskSlot.Entered);
    }
}
