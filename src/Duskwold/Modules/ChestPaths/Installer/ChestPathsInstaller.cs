/*
 * Wires the chest paths into the scene's container. The game port, the save section and the smart
 * rewards all reach the same path service through their own small adapters.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.ChestPaths.Domain;
using Duskwold.Modules.ChestPaths.Persistence;
using Duskwold.Modules.ChestPaths.Services;
using Duskwold.Modules.ChestPaths.UseCases;
using Duskwold.Modules.SmartRewards.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.ChestPaths.Installer;

/// <summary>The chest paths of the chests module, their game port, their save section and the chest the smart rewards
/// deal.</summary>
[SceneInstaller(700)]
public sealed class ChestPathsInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        // Must stay a single instance: the positions live in it, and a second one would deal
        // chests from positions that the save never sees.
        Container.Bind<IChestPathsService>().To<ChestPathsService>().AsSingle();
        // Bound under its interfaces as well, which is how the class answers for
        // IChestPathsGameService.
        Container.BindInterfacesAndSelfTo<ChestPathsGameUseCases>().AsSingle();
        Container.BindGameSystem<IChestPathsGameService>();
        Container.Bind<IChestPathsRepository>().To<ChestPathsRepository>().AsSingle();
        Container.Bind<IChestPathPersistenceService>().To<ChestPathPersistenceService>().AsSingle();
        Container.Bind<ISmartRewardsChestPath>().To<SmartRewardsChestPath>().AsSingle();
        Container.BindSaveSection<ChestPathsSaveSection>();
    }
}
