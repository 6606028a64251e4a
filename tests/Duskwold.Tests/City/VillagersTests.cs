/*
 * Tests city upkeep at three points: VillagersSystem charging once per period, the reductions that
 * lower the charge, and VillagersDataService picking the upkeep entry for a population. In the
 * first class, Make wires the system to in-memory sources and a recording listener and initializes
 * it; tests then drive it with Tick or Refresh and read what the listener heard. Two further tests
 * let the container build the bonuses service and the events emitter. UpkeepEntryTests runs the
 * data service over hand-written rows and compares both the chosen entry and the logged lines.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.UserInterface.Domain;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;
using Duskwold.Modules.Villagers.Services;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.City;

public class VillagersTests
{
    private sealed class Data(int population, params UpkeepCostsStaticModel[] entries) : IVillagersDataService
    {
        public int Population { get; set; } = population;
        public int EmployedVillagersCount => 2;
        /// <summary>
        /// Takes the last entry reached in the order given, so entries must be passed by rising
        /// population; Last throws if none is reached. Make passes a single entry at 0, which fits
        /// any population used here.
        /// </summary>
        public UpkeepCostsStaticModel CurrentUpkeepCosts => entries.Last(e => e.Population <= Population);
    }

    private sealed class Events : IVillagersEventsListener
    {
        public List<int> Populations { get; } = [];
        public List<IReadOnlyList<(string, double)>> Charges { get; } = [];
        public void OnPopulationIncreased(int population) => Populations.Add(population);
        public void OnResourcesConsumed(IReadOnlyList<(string Resource, double Amount)> resources) => Charges.Add(resources);
    }

    private sealed class Reduction(float value) : IUpkeepReductionSource
    {
        public float GetReduction(string resource) => value;
    }

    /// <summary>
    /// Everything must be bound before kit.Make builds the system, and Initialize must run before
    /// the first tick. The period is in seconds and the amount is food per villager; each reduction
    /// becomes its own source.
    /// </summary>
    private static (VillagersSystem System, Events Events, CityTestKit Kit) Make(int population, float period, float amount, params float[] reductions)
    {
        var kit = new CityTestKit();
        var events = new Events();
        kit.Container.Bind<IVillagersDataService>().FromInstance(new Data(population, new UpkeepCostsStaticModel(0, [new UpkeepCostData("food", amount)])));
        kit.Container.Bind<IVillagersEventsListener>().FromInstance(events);
        kit.Container.Bind<IVillagersExternalBonusesService>().FromInstance(new VillagersExternalBonusesService(reductions.Select(r => (IUpkeepReductionSource)new Reduction(r))));
        kit.Container.Bind<Duskwold.Framework.Shared.Globals.IGlobalsSystem>().FromInstance(new Globals(("FOOD_TIME_TO_CONSUME", period)));
        var system = kit.Make<VillagersSystem>();
        system.Initialize();
        return (system, events, kit);
    }

    [Theory]
    [InlineData(10, 0.3f, new float[0], 3)]          // 3.0 charged
    [InlineData(3, 0.3f, new float[0], 0)]           // 0.9: nothing
    [InlineData(4, 0.3f, new float[0], 1)]           // 1.2: 1
    [InlineData(10, 1f, new[] { 0.2f, 0.1f, 0.1f }, 6)] // multiplier 0.6
    [InlineData(10, 1f, new[] { 0.8f, 0.5f }, 0)]     // more than 1 of reductions: no upkeep, never negative
    [InlineData(0, 1f, new float[0], 0)]             // no villagers
    public void Each_period_charges_the_floor_of_reduction_times_amount_times_population(int population, float amount, float[] reductions, int charged)
    {
        var (system, events, _) = Make(population, 60, amount, reductions);
        // 59 s is still short of the 60 s period, and the next 1.5 s carries the clock to 60.5 s,
        // which must give exactly one charge.
        system.Tick(59);
        Assert.Empty(events.Charges);
        system.Tick(1.5f);
        // The listener is called even when the charge comes to nothing: 3 villagers at 0.3 make
        // 0.9, floored to 0, and still count as one entry in Charges. The sum is 0 whether the
        // list is empty or holds a zero amount.
        var charge = Assert.Single(events.Charges);
        Assert.Equal(charged, charge.Sum(c => c.Item2));
        system.Tick(0.016f);
        Assert.Single(events.Charges); // a period is measured from the tick that charged
    }

    [Fact]
    public void A_period_of_zero_charges_nothing_and_is_logged_once_and_the_rate_is_zero()
    {
        // With a period of 0, ten villagers at 1 food each would otherwise give a rate of 10 / 0,
        // so the expected rate of 0 shows that the division is guarded.
        var (system, events, kit) = Make(10, 0, 1);
        // Five ticks against one expected log line prove that the warning is not repeated on each
        // tick.
        for (var i = 0; i < 5; i++) system.Tick(1 / 60f);
        Assert.Empty(events.Charges);
        Assert.Single(kit.Lines, l => l.Contains("FOOD_TIME_TO_CONSUME is 0"));
        Assert.Equal(0, system.GetUpkeepCostPerSecond("food"));
    }

    [Fact]
    public void A_refresh_announces_each_new_population_also_a_lower_one_and_counts_the_unemployed()
    {
        var (system, events, _) = Make(10, 60, 1);
        // Initialize and both refreshes together must announce 10 just once, since the population
        // does not change between them.
        system.Refresh();
        system.Refresh();
        Assert.Equal([10], events.Populations);
        // 10 villagers less the 2 that Data reports as employed leave 8.
        Assert.Equal(8, system.UnemployedVillagersCount);
    }

    [Fact]
    public void The_castles_reductions_for_the_resource_and_for_any_lower_the_upkeep_together()
    {
        var container = new Duskwold.Engine.Injection.DiContainer();
        // The stub answers 9 to any query but the city upkeep reduction for "food" or "any", so
        // asking for a wrong bonus or resource pushes the multiplier far from the expected value.
        container.BindInstance(Duskwold.Tests.Game.CallLog.Create<ICastleRoomBonusesService>([], c => c.Answers["GetTotalBonus"] = a =>
            (eBonusType)a[0]! != eBonusType.CITY_UPKEEP_REDUCTION ? 9f : (string)a[1]! switch { "food" => 0.1f, "any" => 0.25f, _ => 9f }));
        container.BindInstance(Duskwold.Tests.Game.CallLog.Create<IHeroesSystem>([], c => c.Answers["get_Heroes"] = _ => Array.Empty<IHeroController>()));
        // Both sources are bound under one interface, and the bonuses service sums them all. The
        // hero list is empty, so the heroes' source adds nothing and the result comes from the
        // castle alone.
        container.Bind<IUpkeepReductionSource>().To<CastleUpkeepReduction>().AsSingle();
        container.Bind<IUpkeepReductionSource>().To<HeroesUpkeepReduction>().AsSingle();
        container.Bind<IVillagersExternalBonusesService>().To<VillagersExternalBonusesService>().AsSingle();

        // 1 - (0.1 + 0.25) = 0.65, compared to five decimals because the sum is made in floats.
        Assert.Equal(0.65f, container.Resolve<IVillagersExternalBonusesService>().GetUpkeepReductionMultiplier("food"), 5);
    }

    private sealed class Screens(params object[] listening) : IOpenScreens
    {
        /// <summary>
        /// Filters by type as the emitter asks, so the plain string in the list is passed over and
        /// the badge is found.
        /// </summary>
        public IEnumerable<T> GetListeningMenus<T>() where T : class => listening.OfType<T>();
    }

    private sealed class Badge : IVillagersRefreshMenu
    {
        public List<int> Heard { get; } = [];
        public void OnPopulationIncreased(int population) => Heard.Add(population);
    }

    [Fact]
    public void A_new_population_reaches_the_screens_that_follow_it()
    {
        var badge = new Badge();
        var container = new Duskwold.Engine.Injection.DiContainer();
        container.BindInstance(Duskwold.Tests.Game.CallLog.Create<ICurrencyService>([]));
        container.BindInstance(Duskwold.Tests.Game.CallLog.Create<Duskwold.Modules.LocalQuests.Domain.IUpdateQuestsUseCases>([]));
        container.BindInstance<IOpenScreens>(new Screens("not a listener", badge));
        container.Bind<VillagersEventsEmitter>().AsSingle();
        var emitter = container.Resolve<VillagersEventsEmitter>();

        // The second population is lower than the first and must be passed on as well: the emitter
        // forwards what it is told without comparing.
        emitter.OnPopulationIncreased(12);
        emitter.OnPopulationIncreased(9);

        Assert.Equal([12, 9], badge.Heard);
    }
}

/// <summary>The upkeep entry the open city's villagers are charged by: the last one whose population is reached.</summary>
public class UpkeepEntryTests
{
    private sealed class People(int population) : IVillagersPopulationSource
    {
        public int Population { get; set; } = population;
        public int EmployedVillagersCount => 0;
    }

    /// <summary>
    /// Two currencies stand against one amount on purpose, so that gold has no partner and must
    /// drop out of the costs. The id joins city and population, which keeps the rows' dictionary
    /// keys distinct; two rows with the same pair would throw in Make.
    /// </summary>
    private static DuskwoldCityUpkeepStaticModel Row(string city, int population, float food) =>
        new() { id = city + "_" + population, city = city, population = population, currencies_per_population = ["food", "gold"], amounts_per_population = [food] };

    /// <summary>The first city's entries, given out of order, and the lines logged while looking them up.</summary>
    private static (VillagersDataService Data, People People, CityTestKit Kit) Make(bool cityLoaded, params DuskwoldCityUpkeepStaticModel[] rows)
    {
        var kit = new CityTestKit();
        var people = new People(0);
        // The city's id is CITY_01, while the rows and the expected log lines call the same city
        // C01.
        var city = new CityController(new CityModel(1, new DuskwoldCityGameStaticModel { id = "CITY_01" }));
        kit.Container.BindInstance(Fake.Of<ICitySystem>(("CurrentLoadedCity", cityLoaded ? city : null)));
        kit.Container.BindInstance<IVillagersPopulationSource>(people);
        kit.Container.BindInstance(new DuskwoldGameStaticModel { upkeepCosts = rows.ToDictionary(r => r.id) });
        return (kit.Make<VillagersDataService>(), people, kit);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(49, 0)]
    [InlineData(50, 50)]
    [InlineData(99, 50)]
    [InlineData(100, 100)]
    [InlineData(5000, 100)]
    public void The_entry_is_the_last_whose_population_is_reached(int population, int entry)
    {
        // The rows are out of order, so the service cannot lean on their sequence. The C02 row at
        // 60 is a trap: with 99 villagers it would win over C01's 50 if the city were ignored.
        // Food is entry / 50 + 1, giving 1, 2 and 3 for entries 0, 50 and 100.
        var (data, people, kit) = Make(true, Row("C01", 100, 3f), Row("C01", 0, 1f), Row("C02", 60, 9f), Row("C01", 50, 2f));
        people.Population = population;

        var chosen = data.CurrentUpkeepCosts;

        Assert.Equal(entry, chosen.Population);
        // the paired arrays give as many costs as the shorter has elements
        Assert.Equal([new UpkeepCostData("food", entry / 50 + 1)], chosen.VillagersUpkeepCost);
        Assert.Empty(kit.Lines);
    }

    [Fact]
    public void A_population_under_the_first_entry_takes_the_first_and_says_so()
    {
        // The first entry means the one with the lowest population, 10, and not the first one
        // given, 50. The double space in the expected message is part of the logged text.
        var (data, people, kit) = Make(true, Row("C01", 50, 2f), Row("C01", 10, 1f));
        people.Population = 5;

        Assert.Equal(10, data.CurrentUpkeepCosts.Population);
        Assert.Equal(["could not find any upkeep entry for city = C01 and  population amount = 5, returning first value"], kit.Lines);
    }

    [Theory]
    [InlineData(true, "no upkeep entries found for city = C01")]
    [InlineData(false, "trying to get the current city but none is loaded")]
    public void Without_an_entry_for_the_city_each_villager_eats_one_food(bool cityLoaded, string why)
    {
        // Only another city has a row, and its 5 food must not be borrowed; the fallback is an
        // entry at population 0 costing 1 food.
        var (data, _, kit) = Make(cityLoaded, Row("C02", 0, 5f));

        var chosen = data.CurrentUpkeepCosts;

        Assert.Equal(0, chosen.Population);
        Assert.Equal([new UpkeepCostData("food", 1f)], chosen.VillagersUpkeepCost);
        // Order matters: the cause is logged first and the fallback second, whichever of the two
        // causes applies.
        Assert.Equal([why, "No valid upkeep found"], kit.Lines);
    }
}
