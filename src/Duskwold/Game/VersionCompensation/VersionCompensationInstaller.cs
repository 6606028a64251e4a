/*
 * Sets up the whole feature in the scene through three installers: the domain services, the
 * services those inject, and the use cases with their start-up tasks.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;

namespace Duskwold.Game.VersionCompensation;

[SceneInstaller(920)]
public sealed class VersionCompensationInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Install(new VersionCompensationDomainInstaller());
        Container.Install(new VersionCompensationServicesInstaller());
        Container.Install(new VersionCompensationUseCasesInstaller());
    }
}
