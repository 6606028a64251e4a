using Duskwold.Engine.Injection;

namespace Duskwold.Server.Save.Versions;

public sealed class VersionCompensationDomainInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IVersionCompensationService>().To<VersionCompensationService>().AsSingle();
        Container.Bind<IVersionCompensationPersistenceService>().To<VersionCompensationPersistenceService>().AsSingle();
        Container.BindSaveSection<VersionCompensationSaveSection>();
    }
}
