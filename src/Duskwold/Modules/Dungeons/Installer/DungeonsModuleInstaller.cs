using Duskwold.Framework.Kernel.Composition;
namespace Duskwold.Modules.Dungeons.Installer;

/// <summary>Binds the dungeons: the runs and their save, the configuration and the services a run uses, then the game's entry.</summary>
[SceneInstaller(910)]
public sealed class DungeonsModuleInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Install(new DungeonsDomainInstaller());
        Container.Install(new DungeonsServicesInstaller());
        Container.Install(new DungeonsUseCasesInstaller());
    }
}
