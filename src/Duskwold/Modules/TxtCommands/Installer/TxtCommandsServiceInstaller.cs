using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.Modules.TxtCommands.Services;

namespace Duskwold.Modules.TxtCommands.Installer;

/// <summary>The engine's step reports. The tutorial hand is the screens' to draw: they bind its adapter.</summary>
[SceneInstaller(510)]
public sealed class TxtCommandsServiceInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.Bind<ITxtEngineEventListener>().To<TxtEngineEventListener>().AsSingle();
}
