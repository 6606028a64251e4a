/*
 * Binds the managers module's services as single instances, so the hired set and the built table
 * are shared by all that inject them.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.Managers.Persistence;
using Duskwold.Modules.Managers.Services;
using Duskwold.Modules.Managers.UseCases;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Managers.Installer;

[SceneInstaller(450)]
public sealed class ManagersInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IManagerService>().To<ManagersService>().AsSingle();
        Container.Bind<IManagersBonusService>().To<ManagersBonusService>().AsSingle();
        Container.Bind<IManagerStaticModelsService>().To<ManagersRepository>().AsSingle();
        // Closes a loop: ManagersService calls this listener, which calls the save service, which
        // saves the managers. Field injection on both classes lets them be constructed first.
        Container.Bind<IManagersServiceEventListener>().To<ManagersServiceEventsEmitter>().AsSingle();
        Container.BindSaveSection<ManagersSaveSection>();
        Container.BindInterfacesAndSelfTo<ManagersGameUseCases>().AsSingle();
        Container.BindGameSystem<IManagersGameService>();
    }
}
