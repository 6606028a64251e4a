/*
 * Wires the free chest into the scene's container. FreeTimedChestUseCases passes the frame loop's
 * calls to FreeTimedChestSystem, which asks the data service for the chest and the wait and
 * reports through the emitter. The save section reaches that system through the persistence
 * service.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.FreeTimedChest.Domain;
using Duskwold.Modules.FreeTimedChest.Persistence;
using Duskwold.Modules.FreeTimedChest.Services;
using Duskwold.Modules.FreeTimedChest.UseCases;
using Duskwold.Server.Save;

namespace Duskwold.Modules.FreeTimedChest.Installer;

/// <summary>The free chest of the new shop: its wait, its chest path, its events and its part of the save.</summary>
[SceneInstaller(950)]
public sealed class FreeTimedChestInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        // One shared instance matters: the frame loop and the save must act on the same timestamp.
        container.BindInterfacesAndSelfTo<FreeTimedChestSystem>().AsSingle();
        container.BindInterfacesAndSelfTo<FreeTimedChestDataService>().AsSingle();
        container.BindInterfacesAndSelfTo<FreeTimedChestEventsEmitter>().AsSingle();
        container.BindInterfacesAndSelfTo<FreeTimedChestUseCases>().AsSingle();
        container.BindGameSystem<IFreeTimedChestGameService>();
        container.BindInterfacesAndSelfTo<FreeTimedChestPersistenceService>().AsSingle();
        container.BindSaveSection<FreeTimedChestSaveSection>();
    }
}
