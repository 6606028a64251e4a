using Duskwold.Engine.Injection;
using Duskwold.Game.TimeSimulation.Domain;
using Duskwold.Game.TimeSimulation.Services;
using Duskwold.Game.TimeSimulation.UseCases;
using Duskwold.Modules.Buildings.Domain;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.Game.TimeSimulation;

public class BuildingsProductionRatesTests
{
    [Fact]
    public void The_preview_over_real_buildings_matches_what_they_make_frame_by_frame()
    {
        using var world = new Config()
            .Add(Building("P", "Producer", "MILL", initialLevel: 1, actionTime: 10), Tier("P", 1, 5)).Producer("MILL", "wood", 3, 0).Workers("MILL", 0, 0, 1, 1)
            .Add(Building("C", "Converter", "SAW", initialLevel: 1, actionTime: 20), Tier("C", 1, 5)).Converter("SAW", "planks", 2, 0, ("wood", 4)).Workers("SAW", 0, 0, 1, 1)
            .Add(Building("U", "Producer", "MILL", actionTime: 10), Tier("U", 1, 5))
            .Start();
        world.Create<IOutputBuildingController>("P");
        world.Create<IConverterBuildingController>("C");
        world.Create<IOutputBuildingController>("U");
        world.Currencies.Add("wood", 1000, false);
        var simulation = new DiContainer(world.Container, "simulation", world.Engine.Log);
        simulation.Bind<ISimulatedProduction>().To<BuildingsProductionRates>().AsSingle();
        simulation.BindInterfacesTo<SimulatedSystemsStandIn>().AsSingle();
        new FakeSystems().BindBuiltSystems(simulation);
        simulation.Bind<ITimeSimulationService>().To<TimeSimulationService>().AsSingle();
        var preview = simulation.Resolve<ITimeSimulationService>().SimulateSystems(new SystemsSimulationParameters { SimulationTime = 1000 }).ProductionResult!;

        var wood = world.Currencies.Get("wood");
        var planks = world.Currencies.Get("planks");
        world.Run(1000);

        Assert.Equal(["wood", "planks"], preview.ResourcesGenerated.Keys);
        Assert.Equal(world.Currencies.Get("planks") - planks, preview.ResourcesGenerated["planks"]);
        Assert.Equal(world.Currencies.Get("wood") - wood, preview.ResourcesGenerated["wood"] - preview.ResourcesConsumed["wood"]);
    }
}
