/*
 * Binds the compensation service, the screens' version models and the persistence as single
 * instances, and registers the section that saves the claim states.
 */
using Duskwold.Engine.Injection;
using Duskwold.Game.VersionCompensation.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Game.VersionCompensation;

public sealed class VersionCompensationDomainInstaller : Installer
{
    public override void InstallBindings()
    {
        // The claim states live in this one instance, so the game loop, the screens and the save
        // section must share it.
        Container.Bind<IVersionCompensationService>().To<VersionCompensationService>().AsSingle();
        Container.Bind<IVersionUIModelsService>().To<VersionUIModelsService>().AsSingle();
        Container.Bind<IVersionCompensationPersistenceService>().To<VersionCompensationPersistenceService>().AsSingle();
        Container.BindSaveSection<VersionCompensationSaveSection>();
    }
}
