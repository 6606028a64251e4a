using Duskwold.Engine.Injection;
using Duskwold.Modules.Rankings.Domain;
using Duskwold.Modules.Rankings.UseCases;

namespace Duskwold.Modules.Rankings.Installer;

/// <summary>Binds the rankings module; until it is built, the stand-in of its score listener.</summary>
public sealed class RankingsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.Bind<IRankingEventsListener>().To<RankingEventsListenerStandIn>().AsSingle();
}
