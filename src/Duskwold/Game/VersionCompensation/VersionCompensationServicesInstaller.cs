/*
 * Binds what the compensation service draws on: the running version, the new-player check and the
 * repository of configured versions, each as a single instance.
 */
using Duskwold.Engine.Injection;

namespace Duskwold.Game.VersionCompensation;

public sealed class VersionCompensationServicesInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<ICurrentVersionService>().To<CurrentVersionService>().AsSingle();
        Container.Bind<IVersionNewUserService>().To<VersionNewUserService>().AsSingle();
        Container.Bind<IVersionCompensationRepository>().To<VersionCompensationRepository>().AsSingle();
    }
}
