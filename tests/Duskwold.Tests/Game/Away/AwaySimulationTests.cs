/*
 * Runs the real AwayService and DuskwoldAwaySimulatorService over scripted surroundings to check
 * what an absence brings. Times supplies the clock and stamps, Simulation the production, Raiders
 * the mails, units and feature flags, and ScriptedRandom the dice. A test sets those fields, calls
 * Create, and usually goes through Simulate, which takes the three spans from the service and
 * passes them back to SimulateGame. Raids, production and units are then read from the result, and
 * side effects from the journal and the mails.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Game.Away.Domain;
using Duskwold.Game.Away.Services;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Game.TimeSimulation.Domain;
using Duskwold.Tests.City;

namespace Duskwold.Tests.Game.Away;

public class AwaySimulationTests
{
    /// <summary>Hands out the scripted integers and fractions in order.</summary>
    private sealed class ScriptedRandom(Queue<int> ints, Queue<float> fractions) : IRandom
    {
        /// <summary>
        /// Keeps the bounds asked for, so that a test can check the range of a roll as well as its
        /// outcome.
        /// </summary>
        public List<(int, int)> IntRanges { get; } = new();

        public int Range(int min, int max)
        {
            IntRanges.Add((min, max));
            // An empty queue throws, so a script's length is part of the test: one roll more than
            // planned fails it.
            return ints.Dequeue();
        }

        public float Range(float min, float max) => fractions.Dequeue();
        /// <summary>
        /// Shares its queue with the float Range, so fractions come out in call order whichever of
        /// the two is used.
        /// </summary>
        public float Value => fractions.Dequeue();
        public void Shuffle<T>(IList<T> items) { }
    }

    private sealed class Times : IAwayTimeService
    {
        /// <summary>
        /// The rows that give absolute stamps repeat this value, because attribute arguments must
        /// be constants. Change them together.
        /// </summary>
        public int Now { get; set; } = 1_000_000;
        public int GameStart { get; set; }
        public int CityStart { get; set; }
        public int Limit { get; set; }
        public int Minimum { get; set; }
        public int GetCurrentTime() => Now;
        public int CalculateTimeAwayStartTime() => GameStart;
        public int CalculateCityTimeAwayStartTime() => CityStart;
        public int CalculateCityTimeAwayLimit() => Limit;
        public int CalculateCityMinTimeAway() => Minimum;
    }

    private sealed class Simulation : ITimeSimulationSystem
    {
        public ProductionSimulationResult Production { get; } = new();
        public List<string> Journal { get; } = new();
        public void Initialize() { }
        public void Dispose() { }

        public ISystemsSimulationResult SimulateSystems(SystemsSimulationParameters p)
        {
            Journal.Add($"preview {p.SimulationTime} generators {p.SimulateResourceGenerators} factor {p.BuildingsProductionFactor}");
            // The same Production object is handed out each time, so amounts a test adds
            // beforehand are what the simulator sees, and they stay for a second run in the same
            // test.
            return new SystemsSimulationResult(p.SimulationTime) { ProductionResult = Production };
        }

        /// <summary>
        /// Lets a test change the world in the middle of the apply step, between the two counts of
        /// units.
        /// </summary>
        public Action? OnApply { get; set; }

        public void SimulateAndApplySystems(SystemsSimulateAndApplyParameters p)
        {
            Journal.Add($"apply {p.SimulationSeconds} {p.CityRealSeconds} {p.CityLimitedSeconds} production {p.SimulateBuildingsProduction}");
            OnApply?.Invoke();
        }
    }

    /// <summary>
    /// One object plays four services, and Create binds the same instance to each, so the mails,
    /// units and attack switch sit in one place.
    /// </summary>
    private sealed class Raiders : IAwayRaidersService, IAwayAttackReportMail, IAwayStockService, IGameplayFeaturesSystem
    {
        public bool AttackUnlocked { get; set; } = true;
        public List<string> Mails { get; } = new();
        public Dictionary<string, double> Units { get; } = new();
        public string GetRandomNick() => "Nick" + Mails.Count;
        public string GetRandomAvatar() => "avatar";
        public void AddAttackReportMail(string nick, string avatar, IReadOnlyDictionary<string, double> stolen, int since) =>
            Mails.Add($"{nick} {string.Join(",", stolen.Select(s => s.Key + "=" + s.Value))} {since}s ago");
        /// <summary>
        /// The copy matters: OnApply changes Units in place, and if the live dictionary were
        /// returned, the counts before and after would be the same object and no gain would show.
        /// </summary>
        public IReadOnlyDictionary<string, double> CountUnits() => new Dictionary<string, double>(Units);
        public bool IsAttackFeatureUnlocked() => AttackUnlocked;
        public bool AreRotatingEventsUnlocked() => false;

        public bool IsNoAdsUnlocked() => false;
        public bool IsMineUnlocked() => false;
        public bool IsVideoMultiplierUnlocked() => false;
        public bool IsWitchFeatureUnlocked() => false;
        public bool IsBardFeatureUnlocked() => false;
        public bool IsSocialUnlocked() => false;
        public bool IsInventoryUnlocked() => true;

        public bool AreHeroesUnlocked() => false;
        public bool ArePoiUnlocked() => false;
        public bool IsCastleUnlocked() => false;
        public bool IsWitchDeckUnlocked() => false;
        public bool IsFreeChestUnlocked() => false;
        public bool IsShopPackUnlocked(string inAppId) => true;
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test and each row, so these start fresh.
    /// Within one test they are shared by every service that Create builds.
    /// </summary>
    private readonly Times _times = new();
    private readonly Simulation _simulation = new();
    private readonly Raiders _raiders = new();
    private readonly List<string> _warnings = new();

    private IAwayService Create(ScriptedRandom? random = null, params (string, float)[] globals)
    {
        var log = new Log();
        log.MessageLogged += e => { if (e.Level >= LogLevel.Warning) _warnings.Add(e.Message); };
        var container = new DiContainer(log: log);
        container.BindInstance(log);
        container.Bind<IAwayTimeService>().FromInstance(_times);
        container.Bind<ITimeSimulationSystem>().FromInstance(_simulation);
        container.Bind<IAwayRaidersService>().FromInstance(_raiders);
        container.Bind<IAwayAttackReportMail>().FromInstance(_raiders);
        container.Bind<IAwayStockService>().FromInstance(_raiders);
        container.Bind<IGameplayFeaturesSystem>().FromInstance(_raiders);
        container.Bind<IBuildingsSystem>().FromInstance(CallLog.Create<IBuildingsSystem>(new List<string>(),
            c => c.Answers["FindAll"] = _ => Array.Empty<IWorkshopBuildingController>()));
        container.Bind<ICurrencyService>().FromInstance(CallLog.Create<ICurrencyService>(new List<string>()));
        container.Bind<IGlobalsSystem>().FromInstance(new Globals(globals));
        // Without a script both queues are empty, so a test that passes no random also proves that
        // nothing was rolled.
        container.Bind<IRandom>().FromInstance(random ?? new ScriptedRandom(new(), new()));
        container.Bind<IAwaySimulatorService>().To<DuskwoldAwaySimulatorService>().AsSingle();
        container.Bind<IAwayService>().To<AwayService>().AsSingle();
        return container.Resolve<IAwayService>();
    }

    /// <summary>
    /// Leaves ProductionMultiplier at its default; the test that needs another value builds the
    /// parameters itself.
    /// </summary>
    private IAwaySimulationResult Simulate(IAwayService away) => away.SimulateGame(new AwaySimulationParameters
    {
        CityLimitedSeconds = away.CalculateCityLimitedTimeAway(),
        CityRealSeconds = away.CalculateCityRealTimeAway(),
        RealSeconds = away.CalculateRealTimeAway(),
    });

    [Theory]
    [InlineData(30000, 21600, 0, 21600)]
    [InlineData(5000, 21600, 0, 5000)]
    [InlineData(100, 21600, 600, 600)]
    [InlineData(100, 0, 600, 600)]
    [InlineData(30000, 0, 0, 0)]
    [InlineData(3 * 30 * 86400, 21600, 0, 21600)]
    [InlineData(-5000, 21600, 0, 0)]
    public void The_limited_span_is_raised_to_the_minimum_and_capped_by_the_limit(int away, int limit, int minimum, int limited)
    {
        _times.CityStart = _times.Now - away;
        _times.Limit = limit;
        _times.Minimum = minimum;
        // The limit is applied first and the minimum last: 100 s away with a limit of 0 and a
        // minimum of 600 still gives 600. A start in the future, as in the -5000 row, gives 0.
        Assert.Equal(limited, Create().CalculateCityLimitedTimeAway());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1_000_000 - 90, 90)]
    [InlineData(1_000_000 + 3600, 0)]
    public void A_stamp_of_zero_or_from_the_future_gives_no_time_away(int stamp, int span)
    {
        _times.GameStart = stamp;
        Assert.Equal(span, Create().CalculateRealTimeAway());
        // Only the future stamp is worth a warning. A stamp of 0 gives no time away silently.
        Assert.Equal(stamp > _times.Now, _warnings.Count == 1);
    }

    [Fact]
    public void Production_is_previewed_over_the_limited_span_and_the_systems_applied_over_the_real_spans()
    {
        _times.GameStart = _times.Now - 40000;
        _times.CityStart = _times.Now - 30000;
        _times.Limit = 21600;
        // The city was away 8400 s beyond its limit, time in which raids could roll. Locking the
        // feature keeps them out of this test.
        _raiders.AttackUnlocked = false;
        var away = Create(null, ("OFFLINE_PRODUCTION_FACTOR", 0.5f));
        var result = away.SimulateGame(new AwaySimulationParameters
        {
            CityLimitedSeconds = away.CalculateCityLimitedTimeAway(),
            CityRealSeconds = away.CalculateCityRealTimeAway(),
            RealSeconds = away.CalculateRealTimeAway(),
            ProductionMultiplier = 1.5f,
        });

        // The factor is the global 0.5 times the multiplier 1.5. The preview runs first, over the
        // limited 21600 s; the apply step gets the game's 40000 s and the city's 30000 s and is
        // told to leave buildings' production out.
        Assert.Equal(["preview 21600 generators False factor 0.75", "apply 40000 30000 21600 production False"], _simulation.Journal);
        Assert.Equal((21600, 30000), (result.TimeElapsed, result.RealTimeElapsed));
        Assert.Empty(result.AttacksSimulationResult.Attacks);
    }

    [Fact]
    public void Raids_roll_over_the_time_beyond_the_limit_and_steal_only_the_net_production()
    {
        _times.CityStart = _times.Now - 30000;
        _times.Limit = 21600;
        // Only wood can be stolen: 10 made and none used, while the 5 stone made were all used up.
        _simulation.Production.AddGenerated("wood", 10);
        _simulation.Production.AddGenerated("stone", 5);
        _simulation.Production.AddConsumed("stone", 5);
        // gaps 3000 and 4000 of [3000, 4000]; the third gap would pass the 8400 s without shield
        var random = new ScriptedRandom(new([3000, 0, 0, 4000, 0, 0, 3000]), new([0.25f, 0.25f, 0.5f, 0.5f]));
        var result = Simulate(Create(random,
            ("MIN_RECEIVE_ATTACK_TIME", 3000), ("MAX_RECEIVE_ATTACK_TIME", 4000), ("MAX_RECEIVE_ATTACK_COUNT", 5),
            ("MAX_RECEIVE_ATTACKER_TAPS", 2), ("MIN_RECEIVE_ATTACK_STOLEN_PERC", 0.25f), ("MAX_RECEIVE_ATTACK_STOLEN_PERC", 0.5f)));

        // 10 wood: 3 (2.5 up), then 2 of 7 (1.75 up); then 3 of 5 (2.5 up) and 1 of 2
        Assert.Equal(2, result.AttacksSimulationResult.Attacks.Count);
        // The time without shield is 30000 - 21600 = 8400 s. The raids fall 3000 and 7000 s into
        // it, hence 5400 and 1400 s ago. Nicks are numbered by the mails already sent, so Nick1
        // shows that the first mail went out before the second raider was named.
        Assert.Equal(["Nick0 wood=5 5400s ago", "Nick1 wood=4 1400s ago"], _raiders.Mails);
        // The upper bound of an integer roll is exclusive, so 4001 lets the longest gap of 4000
        // come up. The next roll picks among one resource, which shows that stone was left out.
        Assert.Equal((3000, 4001), random.IntRanges[0]);
        Assert.Equal((0, 1), random.IntRanges[1]);
    }

    [Fact]
    public void A_raid_with_nothing_to_take_ends_the_rolls_instead_of_rolling_for_ever()
    {
        _times.CityStart = _times.Now - 30000;
        _simulation.Production.AddGenerated("wood", 10);
        // Every gap is 0, so time never runs out and 1000 raids are allowed. The first raid takes
        // all 10 wood, and the single fraction means that another theft would throw.
        var random = new ScriptedRandom(new([0, 0, 0, 0]), new([1f]));
        var result = Simulate(Create(random, ("MAX_RECEIVE_ATTACK_COUNT", 1000), ("MAX_RECEIVE_ATTACKER_TAPS", 1),
            ("MIN_RECEIVE_ATTACK_STOLEN_PERC", 1f), ("MAX_RECEIVE_ATTACK_STOLEN_PERC", 1f)));

        Assert.Single(result.AttacksSimulationResult.Attacks);
        Assert.Equal(10, result.AttacksSimulationResult.Attacks[0].ResourcesStolen["wood"]);

        // The wood is still there, but an attacker with 0 taps takes nothing. The rolls must stop
        // within one scripted integer, and no raid is recorded.
        var none = Simulate(Create(new ScriptedRandom(new([0]), new()), ("MAX_RECEIVE_ATTACK_COUNT", 1000), ("MAX_RECEIVE_ATTACKER_TAPS", 0)));
        Assert.Empty(none.AttacksSimulationResult.Attacks);
    }

    [Fact]
    public void Raids_with_zero_fractions_are_recorded_with_zero_entries_and_a_locked_attack_feature_stops_all()
    {
        _times.CityStart = _times.Now - 30000;
        _simulation.Production.AddGenerated("wood", 10);
        // Here wood could be taken, but each of the three fractions is 0. Such a raid still counts
        // and lists wood with 0, unlike a raid that had nothing to pick from.
        var result = Simulate(Create(new ScriptedRandom(new([10000, 0, 0, 0]), new([0f, 0f, 0f])), ("MAX_RECEIVE_ATTACK_COUNT", 1)));
        Assert.Equal(0, Assert.Single(result.AttacksSimulationResult.Attacks).ResourcesStolen["wood"]);

        _raiders.AttackUnlocked = false;
        Assert.Empty(Simulate(Create(null, ("MAX_RECEIVE_ATTACK_COUNT", 2))).AttacksSimulationResult.Attacks);
    }

    [Fact]
    public void Only_gains_of_units_made_during_the_apply_step_are_reported()
    {
        _raiders.Units["archer"] = 5;
        _raiders.Units["knight"] = 3;
        _raiders.Units["scout"] = 2;
        // Archers go from 5 to 12, a gain of 7, and spearmen from none to 4. Knights drop from 3
        // to 1 and scouts stay at 2, so neither may appear in the result.
        _simulation.OnApply = () =>
        {
            _raiders.Units["archer"] = 12;
            _raiders.Units["knight"] = 1;
            _raiders.Units["spearman"] = 4;
        };
        var result = Simulate(Create());

        Assert.Equal(new Dictionary<string, double> { ["archer"] = 7, ["spearman"] = 4 }, result.UnitsDelta);
    }
}
