using Duskwold.Engine.Injection;
using Duskwold.Game.ProgressGoals.UseCases;

namespace Duskwold.Game.ProgressGoals.Installer;

/// <summary>Binds the progress-goals module; until it is built, its stand-in.</summary>
public sealed class DuskwoldProgressGoalsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<ProgressGoalsExtraDataServiceStandIn>().AsSingle();
}
