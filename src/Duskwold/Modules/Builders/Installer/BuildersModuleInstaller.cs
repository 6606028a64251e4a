/*
 * Wires the builders module, one shared instance per binding. The game loop calls the use cases,
 * which call the builders service, which in turn reads its counts from the data service.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Builders.Domain;
using Duskwold.Modules.Builders.Services;
using Duskwold.Modules.Builders.UseCases;

namespace Duskwold.Modules.Builders.Installer;

/// <summary>Binds the builders: their count and the jobs running against it.</summary>
[SceneInstaller(170)]
public sealed class BuildersModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<IBuildersService>().To<BuildersService>().AsSingle();
        container.Bind<IBuildersDataService>().To<BuildersDataService>().AsSingle();
        // Its interfaces are bound too, which lets the game system registration below find
        // IBuildersGameService.
        container.BindInterfacesAndSelfTo<BuildersGameUseCases>().AsSingle();
        container.BindGameSystem<IBuildersGameService>();
    }
}
