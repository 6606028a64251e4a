/*
 * Checks the production preview against real building controllers instead of made-up rates. Start
 * sets up a small world with an optional mill, a sawmill and one more building, then layers a
 * simulation container over it in which BuildingsProductionRates supplies the rates. One test
 * compares the preview with what the same world makes when run, the other lets the converter run
 * short of wood.
 */
using Duskwold.Engine.Injection;
using Duskwold.Game.TimeSimulation.Domain;
using Duskwold.Game.TimeSimulation.Services;
using Duskwold.Game.TimeSimulation.UseCases;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Tests.Modules.Buildings;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.Game.TimeSimulation;

public class BuildingsProductionRatesTests
{
    private static (BuildingsWorld World, ITimeSimulationService Simulation) Start(double wood, bool withMill)
    {
        var config = new Config();
        if (withMill)
            config.Add(Building("P", "Producer", "MILL", initialLevel: 1, actionTime: 10), Tier("P", 1, 5)).Producer("MILL", "wood", 3, 0).Workers("MILL", 0, 0, 1, 1);
        var world = config
            .Add(Building("C", "Converter", "SAW", initialLevel: 1, actionTime: 20), Tier("C", 1, 5)).Converter("SAW", "planks", 2, 0, ("wood", 4)).Workers("SAW", 0, 0, 1, 1)
            .Add(Building("U", "Producer", "MILL", actionTime: 10), Tier("U", 1, 5))
            .Start();
        if (withMill) world.Create<IOutputBuildingController>("P");
        world.Create<IConverterBuildingController>("C");
        world.Create<IOutputBuildingController>("U");
        world.Currencies.Add("wood", wood, false);
        // A child of the world's container, so the rates resolve the very buildings and currencies
        // the test runs.
        var simulation = new DiContainer(world.Container, "simulation", world.Engine.Log);
        simulation.Bind<ISimulatedProduction>().To<BuildingsProductionRates>().AsSingle();
        simulation.BindInterfacesTo<SimulatedSystems>().AsSingle();
        // Only the built systems are faked: Bind would also register the fake's own rates.
        new FakeSystems().BindBuiltSystems(simulation);
        simulation.Bind<ITimeSimulationService>().To<TimeSimulationService>().AsSingle();
        return (world, simulation.Resolve<ITimeSimulationService>());
    }

    [Fact]
    public void The_preview_over_real_buildings_matches_what_they_make_frame_by_frame()
    {
        var (world, simulation) = Start(1000, withMill: true);
        using var _ = world;
        // The preview comes first, because running the world changes the stock it starts from.
        var preview = simulation.SimulateSystems(new SystemsSimulationParameters { SimulationTime = 1000 }).ProductionResult!;

        var wood = world.Currencies.Get("wood");
        var planks = world.Currencies.Get("planks");
        // A stock of 1000 covers the 200 wood the sawmill takes in this span, so it is never held
        // up.
        world.Run(1000);

        Assert.Equal(["wood", "planks"], preview.ResourcesGenerated.Keys);
        Assert.Equal(world.Currencies.Get("planks") - planks, preview.ResourcesGenerated["planks"]);
        // Wood is both made and used, so the change in stock equals the difference of the two
        // preview maps.
        Assert.Equal(world.Currencies.Get("wood") - wood, preview.ResourcesGenerated["wood"] - preview.ResourcesConsumed["wood"]);
    }

    [Fact]
    public void A_real_converter_short_of_its_input_is_previewed_converting_only_the_stock()
    {
        // 4 wood a cycle of 20 s would take 200 over 1000 s; with 10 held it runs a twentieth of the time
        var (world, simulation) = Start(10, withMill: false);
        using var _ = world;
        var preview = simulation.SimulateSystems(new SystemsSimulationParameters { SimulationTime = 1000 }).ProductionResult!;

        Assert.Equal(10, preview.ResourcesConsumed["wood"]);
        // A full span is 50 cycles of 2 planks, so a twentieth of 100 leaves 5.
        Assert.Equal(5, preview.ResourcesGenerated["planks"]);
    }
}
