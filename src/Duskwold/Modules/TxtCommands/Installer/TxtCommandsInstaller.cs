/*
 * Fills the container with what a script needs to run: the engine, the event service, the two
 * target lookups, and the general commands under their ids. TxtCommandEngine hands that container
 * to TextProcessor, which resolves a command for a script line by its first word. The engine also
 * injects ITxtEngineEventListener, which TxtCommandsServiceInstaller binds.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.Modules.TxtCommands.Services;
using Duskwold.Modules.TxtCommands.Services.Commands;
using Duskwold.Modules.TxtCommands.UseCases;
using Duskwold.Framework.Kernel.Tasks;

namespace Duskwold.Modules.TxtCommands.Installer;

/// <summary>The script engine, its script events, the targets by key and by name, and the general script commands.</summary>
[SceneInstaller(500)]
public sealed class TxtCommandsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<ITxtCommandEngine>().To<TxtCommandEngine>().AsSingle();
        container.Bind<ITxtEventService>().To<TxtEventService>().AsSingle();
        container.Bind<ITxtSceneLookup>().To<TxtSceneLookup>().AsSingle();
        container.Bind<ITargetableService>().To<TargetableService>().AsSingle();
        container.BindSceneTask<TaskInjectTargetables>(SceneTaskSlot.Loaded);
        // TextProcessor upper-cases the first word before it looks the id up, so an Id must be in
        // capitals to be found. A line whose id has no binding here or in another installer is
        // logged and skipped.
        container.BindTxtCommand<TxtCommandCamera>(TxtCommandCamera.Id);
        container.BindTxtCommand<TxtCommandClick>(TxtCommandClick.Id);
        container.BindTxtCommand<TxtCommandFilterInput>(TxtCommandFilterInput.Id);
        container.BindTxtCommand<TxtCommandParticle>(TxtCommandParticle.Id);
        container.BindTxtCommand<TxtCommandPoint>(TxtCommandPoint.Id);
        container.BindTxtCommand<TxtCommandScroll>(TxtCommandScroll.Id);
        container.BindTxtCommand<TxtCommandTrigger>(TxtCommandTrigger.Id);
        container.BindTxtCommand<TxtCommandWait>(TxtCommandWait.Id);
        container.BindTxtCommand<TxtCommandWaitEvent>(TxtCommandWaitEvent.Id);
        container.BindTxtCommand<TxtCommandWaitMultipleEvents>(TxtCommandWaitMultipleEvents.Id);
    }
}
