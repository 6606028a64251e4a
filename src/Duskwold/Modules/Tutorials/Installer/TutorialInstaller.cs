/*
 * Binds the tutorial runner, its progress, its settings and its listener as single instances, then
 * hooks them into the game loop, the scene's start-up tasks and the save document.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.Tutorials.Persistence;
using Duskwold.Modules.Tutorials.Services;
using Duskwold.Server.Save;
using Duskwold.Modules.Tutorials.UseCases;

namespace Duskwold.Modules.Tutorials.Installer;

/// <summary>The tutorial runner, the completed tutorials, the path and the runner's reports; the start-up attempt.</summary>
[SceneInstaller(540)]
public sealed class TutorialInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<ITutorialsSystem>().To<TutorialsSystem>().AsSingle();
        container.BindGameSystem<ITutorialsSystem>();
        // Has to be single: the conditions read completed tutorials from this service and the save
        // section writes and restores them through it, so a second instance would lose progress.
        container.Bind<ITutorialProgressService>().To<TutorialProgressService>().AsSingle();
        container.Bind<ITutorialEventsListener>().To<DefaultTutorialEventsListener>().AsSingle();
        container.Bind<ITutorialSettingsRepository>().To<DefaultTutorialSettingsRepository>().AsSingle();
        container.BindSceneTask<TaskTryStartTutorial>(SceneTaskSlot.Playing);
        container.BindSaveSection<TutorialsSaveSection>();
    }
}
