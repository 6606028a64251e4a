using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Collections.Persistence;
using Duskwold.Modules.Collections.Services;
using Duskwold.Modules.Collections.UseCases;
using Duskwold.Modules.GlobalBonuses.Domain;
using Duskwold.Server.Calls;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Collections.Installer;

/// <summary>
/// Binds the card collections over the server's items, the upgrade's call, their save section and the collections'
/// levels as the global bonuses read them. The unlock rule is the game's (it reads the requirements).
/// </summary>
[SceneInstaller(390)]
public sealed class CollectionModuleInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<ICollectionSystem>().To<CollectionSystem>().AsSingle();
        Container.Bind<ICollectionRepository>().To<CollectionRepository>().AsSingle();
        Container.Bind<ICollectionRemoteService>().To<CollectionRemoteService>().AsSingle();
        Container.Bind<ICollectionRewardService>().To<CollectionRewardService>().AsSingle();
        Container.Bind<ICollectionsPersistenceService>().To<CollectionsPersistenceService>().AsSingle();
        Container.Bind<ICollectionEventsEmitter>().To<CollectionEventsEmitter>().AsSingle();
        Container.Bind<IGlobalBonusCollections>().To<GlobalBonusCollections>().AsSingle();
        Container.BindCallCreator<CallConsumeItems>();
        Container.BindSaveSection<CollectionsSaveSection>();
        Container.BindInterfacesAndSelfTo<CollectionGameUseCases>().AsSingle();
        Container.Bind<CollectionShortcuts>().AsSingle();
        Container.BindGameSystem<ICollectionGameService>();
    }
}
