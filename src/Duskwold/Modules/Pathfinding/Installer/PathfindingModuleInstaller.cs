using Duskwold.Engine.Injection;
using Duskwold.Modules.Pathfinding.UseCases;

namespace Duskwold.Modules.Pathfinding.Installer;

/// <summary>Binds the path-finding module; until it is built, its stand-in.</summary>
public sealed class PathfindingModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesTo<PathfindingGameServiceStandIn>().AsSingle();
        container.BindInterfacesTo<PathfindingSystemStandIn>().AsSingle();
    }
}
