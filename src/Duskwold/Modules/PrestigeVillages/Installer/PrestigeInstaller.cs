/*
 * Registers the prestige villages' services with the container, along with their game-loop entry,
 * save section and scene task. The bindings share single instances, so the game loop, the save
 * code and other features all work on the same villages.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.PrestigeVillages.Persistence;
using Duskwold.Modules.PrestigeVillages.Services;
using Duskwold.Server.Save;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Modules.PrestigeVillages.UseCases;

namespace Duskwold.Modules.PrestigeVillages.Installer;

/// <summary>Binds the prestige villages, the count of their quests the local quests claimed, and their save section.</summary>
[SceneInstaller(430)]
public sealed class PrestigeInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        // One PrestigeSystem serves IPrestigeSystem, IPrestigeGameService and its own type; the
        // persistence service injects the concrete type, so binding the interfaces alone would not
        // be enough.
        container.BindInterfacesAndSelfTo<PrestigeSystem>().AsSingle();
        container.BindGameSystem<IPrestigeGameService>();
        container.BindInterfacesAndSelfTo<PrestigeVillagesPersistenceService>().AsSingle();
        container.BindInterfacesAndSelfTo<PrestigeVillageVillageEnvironmentService>().AsSingle();
        // The count behind every village's chapter progress comes from this binding.
        container.Bind<IPrestigeQuestsService>().To<PrestigeQuestsService>().AsSingle();
        container.BindSaveSection<PrestigeVillagesSaveSection>();
        container.BindSceneTask<TaskUpdateEnvironmentVisuals>(SceneTaskSlot.Loaded);
        container.Bind<PrestigeShortcuts>().AsSingle();
    }
}
