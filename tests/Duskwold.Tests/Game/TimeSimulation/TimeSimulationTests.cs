using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Game.TimeSimulation.Domain;
using Duskwold.Game.TimeSimulation.Services;
using Duskwold.Game.TimeSimulation.UseCases;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Tests.City;

namespace Duskwold.Tests.Game.TimeSimulation;

public class TimeSimulationTests
{
    private readonly FakeSystems _systems = new();
    private readonly List<string> _currencyJournal = new();
    private readonly Dictionary<string, int> _globals = new();

    private DiContainer Container()
    {
        var log = new Log();
        var container = new DiContainer(log: log);
        container.BindInstance(log);
        container.Bind<ISimulatedSystems>().FromInstance(_systems);
        container.Bind<ISimulatedProduction>().FromInstance(_systems);
        container.BindInstance(CallLog.Create<ICurrencyService>(_currencyJournal));
        container.BindInstance(CallLog.Create<IBuildingsSystem>(_systems.Journal));
        container.Bind<IGlobalsSystem>().FromInstance(new Globals(_globals.Select(g => (g.Key, (float)g.Value)).ToArray()));
        container.Bind<ITimeSimulationSystem>().To<TimeSimulationSystem>().AsSingle();
        container.Bind<ITimeSimulationService>().To<TimeSimulationService>().AsSingle();
        container.BindInterfacesAndSelfTo<TimeSimulationGameUseCases>().AsSingle();
        return container;
    }

    private IProductionSimulationResult Preview(int seconds, float factor = 1f) =>
        Container().Resolve<ITimeSimulationSystem>().SimulateSystems(new SystemsSimulationParameters
        {
            SimulationTime = seconds,
            SimulateResourceGenerators = false,
            BuildingsProductionFactor = factor,
        }).ProductionResult!;

    private void Wood(double perSecond)
    {
        _systems.ResourceIds.Add("wood");
        _systems.Production["wood"] = perSecond;
    }

    // wood at 1/s, the video multiplier x2 and the gems multiplier x3 (when active)
    [Theory]
    [InlineData(100f, 300f, 1000, 100 * 6 + 200 * 3 + 700)]
    [InlineData(5000f, 0f, 1000, 2000)]
    [InlineData(300f, 300f, 1000, 300 * 6 + 700)]
    [InlineData(float.MaxValue, 0f, 1000, 2000)]
    [InlineData(0f, 0f, 1000, 1000)]
    [InlineData(400f, 100f, 250, 100 * 6 + 150 * 2)]
    public void Production_is_cut_at_each_multipliers_expiry(float video, float gems, int span, double wood)
    {
        Wood(1);
        _systems.Video = new FakeMultiplier("video", video, 2, _systems.Journal);
        _systems.Gems = new FakeMultiplier("gems", gems, 3, _systems.Journal);

        Assert.Equal(wood, Preview(span).ResourcesGenerated["wood"]);
        Assert.Equal(video, _systems.Video.RemainingTime);
        Assert.Equal(video > 0, _systems.Video.IsMultiplierActive);
        Assert.Equal(gems > 0, _systems.Gems.IsMultiplierActive);
    }

    [Fact]
    public void Rounding_up_happens_per_segment()
    {
        Wood(0.1);
        Assert.Equal(2, Preview(15).ResourcesGenerated["wood"]);

        _systems.Video = new FakeMultiplier("video", 7.5f, 1, _systems.Journal);
        Assert.Equal(2, Preview(15).ResourcesGenerated["wood"]);
        _systems.Video = new FakeMultiplier("video", 5f, 1, _systems.Journal);
        Assert.Equal(1 + 1, Preview(15).ResourcesGenerated["wood"]);
    }

    [Fact]
    public void A_resource_only_consumed_is_only_in_the_consumed_map_and_the_factor_scales_both()
    {
        Wood(1);
        _systems.ResourceIds.AddRange(["planks", "wood"]);
        _systems.Production["planks"] = 0.5;
        _systems.Consumption["wood"] = 0.25;
        _systems.ResourceIds.Add("stone");
        _systems.Consumption["stone"] = 1;

        var result = Preview(10, 1.5f);

        Assert.Equal(["wood", "planks"], result.ResourcesGenerated.Keys);
        Assert.Equal(15, result.ResourcesGenerated["wood"]);
        Assert.Equal(8, result.ResourcesGenerated["planks"]);
        Assert.Equal(["wood", "stone"], result.ResourcesConsumed.Keys);
        Assert.Equal(4, result.ResourcesConsumed["wood"]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3600)]
    public void No_span_or_a_negative_span_previews_nothing(int seconds)
    {
        Wood(1);
        var result = Container().Resolve<ITimeSimulationSystem>().SimulateSystems(new SystemsSimulationParameters { SimulationTime = seconds });

        Assert.Equal(seconds, result.ElapsedTime);
        Assert.Empty(result.ProductionResult!.ResourcesGenerated);
        Assert.Equal(["preview generators 0"], _systems.Journal);
        Assert.Equal(0, result.GeneratedResources!["gems"]);
    }

    [Fact]
    public void The_apply_step_ticks_every_system_once_in_its_order_and_credits_production()
    {
        Wood(1);
        _systems.Consumption["wood"] = 0.5;
        _systems.Video = new FakeMultiplier("video", 100, 2, _systems.Journal);
        Container().Resolve<ITimeSimulationSystem>().SimulateAndApplySystems(new SystemsSimulateAndApplyParameters
        {
            SimulationSeconds = 60,
            CityRealSeconds = 50,
            CityLimitedSeconds = 40,
        });

        Assert.Equal(["generators 60 True", "OfflineTick(50, 40)", "tick video 60", "castle 60", "poi 60 True", "heroes 60"], _systems.Journal);
        // the multiplier runs down after production: its 100 s cover the whole minute, doubled
        Assert.Equal(["Add(wood, 120, False, , )", "Subtract(wood, 60, , )"], _currencyJournal);
    }

    [Fact]
    public void A_multiplier_ending_within_a_pause_doubles_its_own_seconds_only()
    {
        Wood(1);
        var video = _systems.Video = new FakeMultiplier("video", 30, 2, _systems.Journal);
        Container().Resolve<ITimeSimulationGameService>().SimulatePausedTime(60);
        // 30 s doubled, 30 s plain, and the multiplier spent afterwards
        Assert.Equal(["Add(wood, 90, False, , )"], _currencyJournal);
        Assert.False(video.IsMultiplierActive);
    }

    [Theory]
    [InlineData(null, 5, false)]
    [InlineData(null, 6, true)]
    [InlineData(20, 15, false)]
    [InlineData(20, 21, true)]
    public void A_pause_is_applied_only_when_longer_than_the_minimum(int? minimum, int pause, bool applied)
    {
        if (minimum is { } m) _globals["MIN_FOCUS_SIMULATION_TIME"] = m;
        Container().Resolve<ITimeSimulationGameService>().SimulatePausedTime(pause);
        Assert.Equal(applied, _systems.Journal.Contains($"OfflineTick({pause}, {pause})"));
    }

    [Fact]
    public void The_apply_step_runs_only_the_systems_asked_for_and_never_backwards()
    {
        Wood(1);
        Container().Resolve<ITimeSimulationSystem>().SimulateAndApplySystems(new SystemsSimulateAndApplyParameters
        {
            SimulationSeconds = -100,
            CityRealSeconds = -100,
            CityLimitedSeconds = -100,
            SimulateCastle = false,
            SimulateHeroes = false,
            SimulatePointsOfInterest = false,
            SimulateResourceGenerators = false,
        });
        Assert.Equal(["OfflineTick(0, 0)"], _systems.Journal);
        Assert.Empty(_currencyJournal);
    }
}
