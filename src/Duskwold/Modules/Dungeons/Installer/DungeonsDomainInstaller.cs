/*
 * Binds the object that owns the runs together with the services, save types and save section that
 * store them.
 */
using Duskwold.Modules.Dungeons.Persistence;
using Duskwold.Modules.Dungeons.Services;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Dungeons.Installer;

/// <summary>The runs and their save.</summary>
public sealed class DungeonsDomainInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        // One instance stands behind the class and its interfaces, so the runs are the same
        // whichever type is injected.
        Container.BindInterfacesAndSelfTo<DungeonsSystem>().AsSingle();
        Container.Bind<IDungeonsPersistenceService>().To<DungeonsPersistenceService>().AsSingle();
        // NonLazy has it created even if nothing injects it.
        Container.BindInterfacesAndSelfTo<DungeonsSaveTypes>().AsSingle().NonLazy();
        Container.BindSaveSection<DungeonsSaveSection>();
    }
}
