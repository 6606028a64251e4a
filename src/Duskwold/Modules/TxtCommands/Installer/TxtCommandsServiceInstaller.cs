using Duskwold.Engine.Injection;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.Modules.TxtCommands.UseCases;

namespace Duskwold.Modules.TxtCommands.Installer;

/// <summary>The text-command services: until the script engine is built, only the stand-in of its script events.</summary>
public sealed class TxtCommandsServiceInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.Bind<ITxtEventService>().To<TxtEventServiceStandIn>().AsSingle();
}
