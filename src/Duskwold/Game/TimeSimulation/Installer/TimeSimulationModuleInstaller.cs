using Duskwold.Engine.Injection;
using Duskwold.Game.TimeSimulation.UseCases;

namespace Duskwold.Game.TimeSimulation.Installer;

/// <summary>Binds the time-simulation module; until it is built, its stand-in.</summary>
public sealed class TimeSimulationModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<TimeSimulationGameServiceStandIn>().AsSingle();
}
