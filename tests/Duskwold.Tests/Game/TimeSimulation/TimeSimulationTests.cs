/*
 * Checks the time simulation in its two forms: a preview that only computes what a span would
 * produce, and an apply step that ticks the systems and credits currencies. Tests first fill the
 * shared fakes with rates, stocks, globals and multipliers, then Container wires the real
 * simulation over them. Preview reads the production result alone, while the apply tests compare
 * the two journals, whose line order shows the order of the calls. Several previews in one test
 * work on the same fakes, so changes made between them add up.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Game.TimeSimulation.Domain;
using Duskwold.Game.TimeSimulation.Services;
using Duskwold.Game.TimeSimulation.UseCases;
using Duskwold.Tests.City;

namespace Duskwold.Tests.Game.TimeSimulation;

public class TimeSimulationTests
{
    private readonly FakeSystems _systems = new();
    private readonly List<string> _currencyJournal = new();
    private readonly Dictionary<string, int> _globals = new();
    /// <summary>
    /// The stock of each currency; a name not listed counts as zero.
    /// </summary>
    private readonly Dictionary<string, double> _held = new();

    /// <summary>
    /// Builds a new simulation on each call over the same fakes. Multipliers should be set before
    /// it, as a missing gems multiplier is filled in with an inactive one when resolved.
    /// </summary>
    private DiContainer Container()
    {
        var log = new Log();
        var container = new DiContainer(log: log);
        container.BindInstance(log);
        _systems.Bind(container);
        container.BindInstance(CallLog.Create<ICurrencyService>(_currencyJournal, c => c.Answers["Get"] = a => _held.GetValueOrDefault((string)a[0]!)));
        // Shares the journal of the fake systems, so OfflineTick appears in its place among the
        // other ticks.
        container.BindInstance(CallLog.Create<IBuildingsSystem>(_systems.Journal));
        // The globals are copied here, so a value set after this call would not reach the
        // simulation.
        container.Bind<IGlobalsSystem>().FromInstance(new Globals(_globals.Select(g => (g.Key, (float)g.Value)).ToArray()));
        container.Bind<ITimeSimulationSystem>().To<TimeSimulationSystem>().AsSingle();
        container.Bind<ITimeSimulationService>().To<TimeSimulationService>().AsSingle();
        container.BindInterfacesAndSelfTo<TimeSimulationGameUseCases>().AsSingle();
        return container;
    }

    /// <summary>
    /// Switches the resource generators off, which leaves only the buildings' production to look
    /// at.
    /// </summary>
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
        // Assigns the rate, where Converter adds to it: called after a converter that makes wood,
        // this would overwrite the converter's share.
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
        // In the first row both multipliers run for 100 s at x6, gems alone for 200 s at x3, and
        // 700 s are plain: 600 + 600 + 700 = 1900. In the last row the span ends at 250 s, before
        // the video multiplier does, so there is a single cut at 100 s.
        Wood(1);
        _systems.Video = new FakeMultiplier("video", video, 2, _systems.Journal);
        _systems.Gems = new FakeMultiplier("gems", gems, 3, _systems.Journal);

        Assert.Equal(wood, Preview(span).ResourcesGenerated["wood"]);
        // A preview must not spend the multipliers: the video time is unchanged, and both are as
        // active as before.
        Assert.Equal(video, _systems.Video.RemainingTime);
        Assert.Equal(video > 0, _systems.Video.IsMultiplierActive);
        Assert.Equal(gems > 0, _systems.Gems.IsMultiplierActive);
    }

    [Fact]
    public void Rounding_up_happens_per_segment()
    {
        Wood(0.1);
        // 15 s at 0.1 a second make 1.5, which is rounded up to 2.
        Assert.Equal(2, Preview(15).ResourcesGenerated["wood"]);

        // A factor of 1 leaves the rate alone, so the multiplier only adds a cut: two halves of
        // 0.75, each rounded up to 1.
        _systems.Video = new FakeMultiplier("video", 7.5f, 1, _systems.Journal);
        Assert.Equal(2, Preview(15).ResourcesGenerated["wood"]);
        _systems.Video = new FakeMultiplier("video", 5f, 1, _systems.Journal);
        // Cut at 5 s, the parts are 0.5 and 1, giving 1 each.
        Assert.Equal(1 + 1, Preview(15).ResourcesGenerated["wood"]);
    }

    [Fact]
    public void A_resource_only_consumed_is_only_in_the_consumed_map_and_the_factor_scales_both()
    {
        Wood(1);
        // Wood is listed a second time on purpose: it must appear once in the result and be
        // counted once.
        _systems.ResourceIds.AddRange(["planks", "wood"]);
        _systems.Production["planks"] = 0.5;
        _systems.Consumption["wood"] = 0.25;
        _systems.ResourceIds.Add("stone");
        // Stone has no production rate, so it gets no entry in the generated map, not even a zero.
        _systems.Consumption["stone"] = 1;

        var result = Preview(10, 1.5f);

        Assert.Equal(["wood", "planks"], result.ResourcesGenerated.Keys);
        Assert.Equal(15, result.ResourcesGenerated["wood"]);
        // Half a plank a second for 10 s, times 1.5, is 7.5 and rounds up to 8. Likewise 0.25 wood
        // gives 3.75, so 4 are consumed; with no converter registered, the empty stock does not
        // limit that.
        Assert.Equal(8, result.ResourcesGenerated["planks"]);
        Assert.Equal(["wood", "stone"], result.ResourcesConsumed.Keys);
        Assert.Equal(4, result.ResourcesConsumed["wood"]);
    }

    /// <summary>A converter of the fake city: its rates join the totals, as the buildings' do.</summary>
    private void Converter((string Id, double PerSecond)[] inputs, (string Id, double PerSecond)[] outputs)
    {
        // Inputs are listed before outputs, and converters in call order, which decides the key
        // order the chain test expects.
        foreach (var (id, rate) in inputs)
        {
            _systems.ResourceIds.Add(id);
            _systems.Consumption[id] = _systems.Consumption.GetValueOrDefault(id) + rate;
        }
        foreach (var (id, rate) in outputs)
        {
            _systems.ResourceIds.Add(id);
            _systems.Production[id] = _systems.Production.GetValueOrDefault(id) + rate;
        }
        // The converter is also registered with its own rates, so the simulation can tell its
        // share of the totals from the other buildings'. An id may appear only once among its
        // inputs and once among its outputs, or ToDictionary throws.
        _systems.Converters.Add(new SimulatedConverter(inputs.ToDictionary(i => i.Id, i => i.PerSecond), outputs.ToDictionary(o => o.Id, o => o.PerSecond)));
    }

    // 100 s of a carpentry taking 1 wood a second for half a plank, beside a sawmill making some wood
    [Theory]
    [InlineData(1000, 0, 0, 100, 50)]      // inputs to spare: the whole span
    [InlineData(10, 0, 0, 10, 5)]          // 10 wood held: a tenth of the span, so a tenth of the planks
    [InlineData(10, 0.05, 5, 15, 8)]       // and the 5 the sawmill makes meanwhile (7.5 planks, rounded up)
    [InlineData(0, 0, 0, 0, 0)]            // nothing to convert: nothing made from nothing
    public void A_converter_makes_only_what_the_input_there_was_allows(double wood, double sawmill, double woodMade, double woodUsed, double planks)
    {
        _held["wood"] = wood;
        if (sawmill > 0) Wood(sawmill);
        Converter([("wood", 1)], [("plank", 0.5)]);

        var result = Preview(100);

        // Read with a default, so a resource left out of the map and one listed with zero both
        // pass as 0.
        Assert.Equal(woodMade, result.ResourcesGenerated.GetValueOrDefault("wood"));
        Assert.Equal(woodUsed, result.ResourcesConsumed.GetValueOrDefault("wood"));
        Assert.Equal(planks, result.ResourcesGenerated.GetValueOrDefault("plank"));
    }

    [Fact]
    public void A_shortage_holds_back_the_converters_down_the_chain_and_every_input_of_a_short_converter()
    {
        _held["wood"] = 10;
        // Clay is held at ten times the 100 needed, so water alone limits the brick maker: 20 of
        // 100 is a fifth, and only 20 clay may be used.
        _held["clay"] = 1000;
        _held["water"] = 20;
        Converter([("wood", 1)], [("plank", 0.5)]);
        Converter([("plank", 0.5)], [("chair", 0.1)]);
        Converter([("clay", 1), ("water", 1)], [("brick", 1)]);

        var result = Preview(100);

        // the carpentry runs a tenth (5 planks), the joiner only on those 5 of its 50 planks; water lasts a fifth
        Assert.Equal([("wood", 10d), ("plank", 5d), ("clay", 20d), ("water", 20d)], result.ResourcesConsumed.Select(c => (c.Key, c.Value)));
        // The joiner would make 10 chairs in the span; with a tenth of its planks it makes 1.
        Assert.Equal([("plank", 5d), ("chair", 1d), ("brick", 20d)], result.ResourcesGenerated.Select(g => (g.Key, g.Value)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3600)]
    public void No_span_or_a_negative_span_previews_nothing(int seconds)
    {
        Wood(1);
        var result = Container().Resolve<ITimeSimulationSystem>().SimulateSystems(new SystemsSimulationParameters { SimulationTime = seconds });

        // The elapsed time is reported as given, even when negative, while the generators are
        // asked for a span of 0.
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

        // The city receives its own two spans, 50 and 40, and the other systems the 60 s. The gems
        // multiplier was not set, so the inactive one is ticked.
        Assert.Equal(["generators 60 True", "OfflineTick(50, 40)", "tick video 60", "tick gems 60", "castle 60", "poi 60 True", "heroes 60", "day 60"], _systems.Journal);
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
        // Has to be set before Container copies the globals. Without it a pause of 5 is skipped
        // and one of 6 applied.
        if (minimum is { } m) _globals["MIN_FOCUS_SIMULATION_TIME"] = m;
        Container().Resolve<ITimeSimulationGameService>().SimulatePausedTime(pause);
        // A pause reaches the city with the same length for both of its spans.
        Assert.Equal(applied, _systems.Journal.Contains($"OfflineTick({pause}, {pause})"));
    }

    [Fact]
    public void The_apply_step_runs_only_the_systems_asked_for()
    {
        Wood(1);
        Container().Resolve<ITimeSimulationSystem>().SimulateAndApplySystems(new SystemsSimulateAndApplyParameters
        {
            SimulationSeconds = 100,
            CityRealSeconds = 100,
            CityLimitedSeconds = 100,
            SimulateProductionMultipliers = false,
            SimulateCastle = false,
            SimulateHeroes = false,
            SimulatePointsOfInterest = false,
            SimulateResourceGenerators = false,
            SimulateDayNightCycle = false,
            SimulateBuildingsProduction = false,
        });
        // No flag here governs the city's offline tick, so it remains when all the others are off.
        Assert.Equal(["OfflineTick(100, 100)"], _systems.Journal);
        Assert.Empty(_currencyJournal);
    }

    [Fact]
    public void A_negative_span_ticks_every_system_by_nothing_and_credits_nothing()
    {
        Wood(1);
        _systems.Video = new FakeMultiplier("video", 100, 2, _systems.Journal);
        _systems.Gems = new FakeMultiplier("gems", 100, 3, _systems.Journal);
        Container().Resolve<ITimeSimulationSystem>().SimulateAndApplySystems(new SystemsSimulateAndApplyParameters
        {
            SimulationSeconds = -100,
            CityRealSeconds = -100,
            CityLimitedSeconds = -100,
        });
        // Every span is raised to 0 before it is passed on, so the systems are still called in the
        // usual order.
        Assert.Equal(["generators 0 True", "OfflineTick(0, 0)", "tick video 0", "tick gems 0", "castle 0", "poi 0 True", "heroes 0", "day 0"], _systems.Journal);
        Assert.Empty(_currencyJournal);
        // A negative tick would have lengthened the multipliers' remaining time; both stay at 100.
        Assert.Equal((100f, 100f), (_systems.Video.RemainingTime, _systems.Gems.RemainingTime));
    }
}
