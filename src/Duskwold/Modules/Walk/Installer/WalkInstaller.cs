/*
 * Registers the walk system as one shared instance, built by a factory because its constructor
 * takes the container's log.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Walk.Services;

namespace Duskwold.Modules.Walk.Installer;

public sealed class WalkInstaller : Engine.Injection.Installer
{
    public override void InstallBindings() => Container.Bind<UnitWalkSystem>().FromMethod(c => new UnitWalkSystem(c.Resolve<Log>())).AsSingle();
}
