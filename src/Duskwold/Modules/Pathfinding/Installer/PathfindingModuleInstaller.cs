using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Pathfinding.Domain;
using Duskwold.Modules.Pathfinding.Services;

namespace Duskwold.Modules.Pathfinding.Installer;

/// <summary>Binds the walk grids' system (also the game's path-finding service).</summary>
[SceneInstaller(100)]
public sealed class PathfindingModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesAndSelfTo<PathfindingSystem>().AsSingle();
        // Both handles lead to the same instance, so it is initialised at two places in the loop;
        // the second time the city grid already exists and is only fetched.
        container.BindGameSystem<IPathfindingGameService>();
        container.BindGameSystem<IPathfindingSystem>();
    }
}
