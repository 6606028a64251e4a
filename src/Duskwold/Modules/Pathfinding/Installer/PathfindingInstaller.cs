/*
 * Binds one shared path-finding system under its own type and its interfaces.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Pathfinding.Services;

namespace Duskwold.Modules.Pathfinding.Installer;

public sealed class PathfindingInstaller : Engine.Injection.Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<PathfindingSystem>().AsSingle();
}
