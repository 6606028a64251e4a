/*
 * Wires the quests module into the container. The save section and the city record part call the
 * persistence service, which forwards to the one quest system. Quest controllers get the goal
 * progress, rewards and event services injected, so these bindings must exist before a controller
 * is made.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.LocalQuests.Persistence;
using Duskwold.Modules.LocalQuests.Services;
using Duskwold.Modules.LocalQuests.UseCases;
using Duskwold.Server.Save;

namespace Duskwold.Modules.LocalQuests.Installer;

/// <summary>Binds the quests: the system and its save, its services, and the game's two entries (its start and end,
/// and the statistics entry the other modules write through).</summary>
[SceneInstaller(750)]
public sealed class LocalQuestsInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        // A single instance is essential: loading and saving must reach the same quest state that
        // the rest of the game reads.
        Container.Bind<ILocalQuestsSystem>().To<LocalQuestsSystem>().AsSingle();
        Container.Bind<ILocalQuestsPersistenceService>().To<LocalQuestsPersistenceService>().AsSingle();
        Container.Bind<ILocalQuestsRepository>().To<LocalQuestsRepository>().AsSingle();
        Container.Bind<ILocalQuestsGoalProgressService>().To<LocalQuestsGoalProgressService>().AsSingle();
        Container.Bind<ILocalQuestGroupActiveService>().To<LocalQuestGroupActiveService>().AsSingle();
        Container.Bind<ILocalQuestsRewardsService>().To<LocalQuestsRewardsService>().AsSingle();
        // Controllers know only the listener interface, so whatever is bound here receives their
        // events.
        Container.Bind<ILocalQuestsEventsListener>().To<LocalQuestsEventsEmitter>().AsSingle();
        Container.Bind<ILocalQuestGroupCityRemainingQuestsService>().To<LocalQuestGroupCityRemainingQuestsService>().AsSingle();
        Container.Bind<ILocalQuestsModelFactory>().To<LocalQuestsModelFactory>().AsSingle();
        Container.Bind<ILocalQuestsControllerFactory>().To<LocalQuestsControllerFactory>().AsSingle();
        Container.BindInterfacesAndSelfTo<LocalQuestsGameUseCases>().AsSingle();
        Container.BindGameSystem<ILocalQuestsGameService>();
        Container.BindInterfacesAndSelfTo<UpdateQuestsUseCases>().AsSingle();
        // NonLazy creates the object even if nobody asks for it; its Initialize registers the type
        // tag under which timed groups are saved.
        Container.BindInterfacesAndSelfTo<LocalQuestsSaveTypes>().AsSingle().NonLazy();
        Container.BindSaveSection<GlobalQuestsSaveSection>();
        // City groups travel in each city's record, apart from the global section bound above.
        Container.BindCityRecordPart<CityQuestsRecordPart>();
    }
}
