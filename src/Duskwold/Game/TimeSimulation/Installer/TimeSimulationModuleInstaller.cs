/*
 * Wires the module so that a call from the game system runs through the use cases to the
 * simulation system and on to the service that does the work. That service takes production rates
 * from one binding and the video multiplier and points of interest from another. Each is bound as
 * a single instance.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Game.TimeSimulation.Domain;
using Duskwold.Game.TimeSimulation.Services;
using Duskwold.Game.TimeSimulation.UseCases;

namespace Duskwold.Game.TimeSimulation.Installer;

/// <summary>Binds the time simulation and the timed systems it advances beside the built modules' own.</summary>
[SceneInstaller(630)]
public sealed class TimeSimulationModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<ITimeSimulationSystem>().To<TimeSimulationSystem>().AsSingle();
        container.Bind<ITimeSimulationService>().To<TimeSimulationService>().AsSingle();
        // Bound under its own type as well as its interfaces, all resolving to the same instance.
        container.BindInterfacesAndSelfTo<TimeSimulationGameUseCases>().AsSingle();
        container.BindGameSystem<ITimeSimulationGameService>();
        container.Bind<ISimulatedProduction>().To<BuildingsProductionRates>().AsSingle();
        container.BindInterfacesTo<SimulatedSystems>().AsSingle();
    }
}
