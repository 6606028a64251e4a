using BenchmarkDotNet.Attributes;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Game.Away.Domain;
using Duskwold.Game.Away.Services;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Game.TimeSimulation.Domain;
using Duskwold.Game.TimeSimulation.Services;
using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.Modules.GemsMultiplier.Persistence;
using Duskwold.Modules.ResourceGenerators.Domain;

namespace Duskwold.Bench.Game;

/// <summary>
/// The away simulation of 24 hours and of 30 days for a city of 150 output buildings, every one producing (a third of them
/// converters), with both production multipliers active so the span is cut into three segments, and raids rolled
/// over the time beyond the storage limit. The rates are answered the way the buildings answer them: a pass over
/// every building per resource and segment, and the floor beside them is one such pass. Targets: 24 hours under
/// 5 ms, 30 days under 100 ms.
/// (dotnet run -c Release --project bench/Duskwold.Bench -- --filter '*AwaySimulation*')
/// </summary>
[MemoryDiagnoser]
public class AwaySimulationBenchmarks
{
    private const int Buildings = 150;
    private const int OneDay = 86400;
    private const int ThirtyDays = 30 * OneDay;

    /// <summary>
    /// One building: what it makes, what it consumes (null when it is not a converter), and its
    /// output per second.
    /// </summary>
    private sealed record City(string Output, string? Input, double PerSecond);

    private sealed class CityProduction(List<City> city) : ISimulatedProduction
    {
        /// <summary>
        /// Ids repeat, once for each building that makes or consumes them: 150 outputs and 50
        /// inputs give 200 entries over 12 distinct ids. A caller that wants each resource once
        /// must remove the duplicates.
        /// </summary>
        public IEnumerable<string> GetResourceIds()
        {
            foreach (var building in city)
            {
                yield return building.Output;
                if (building.Input is { } input) yield return input;
            }
        }

        /// <summary>
        /// Nothing is cached: each call scans the whole city, which is the cost the benchmark means
        /// to include.
        /// </summary>
        public double GetProductionPerSecond(string resourceId) => city.Where(b => b.Output == resourceId).Sum(b => b.PerSecond);

        /// <summary>
        /// A converter consumes half of what it makes, so one producing 0.08 a second takes in
        /// 0.04. GetConverters uses the same half, and the two must stay in step.
        /// </summary>
        public double GetConsumptionPerSecond(string resourceId) => city.Where(b => b.Input == resourceId).Sum(b => b.PerSecond / 2);

        public IReadOnlyList<SimulatedConverter> GetConverters() =>
            city.Where(b => b.Input != null)
                .Select(b => new SimulatedConverter(new Dictionary<string, double> { [b.Input!] = b.PerSecond / 2 }, new Dictionary<string, double> { [b.Output] = b.PerSecond }))
                .ToList();
    }

    /// <summary>
    /// One class plays both multipliers, the gems one and the video one. It doubles while it is
    /// enabled and has time left, and drops to 1 otherwise.
    /// </summary>
    private sealed class Multiplier(float remaining) : ISimulatedMultiplier, IGemsMultiplierService
    {
        private bool _enabled = true;
        public float RemainingTime { get; private set; } = remaining;
        public bool IsMultiplierActive => _enabled && RemainingTime > 0;
        public float CurrentMultiplier => IsMultiplierActive ? 2f : 1f;
        public int MaxTime => 0;
        public float MaxMultiplier => 2f;
        public bool CanActivate => false;
        public int ActivationCost => 0;
        public void Enable() => _enabled = true;
        public void Disable() => _enabled = false;
        /// <summary>
        /// Time stops at zero, so a tick longer than what is left ends the multiplier and never
        /// makes the time negative.
        /// </summary>
        public void Tick(float seconds) => RemainingTime = Math.Max(0, RemainingTime - seconds);
        /// <summary>
        /// Also enables it again, in case the previous run left it disabled.
        /// </summary>
        public void Restart(float seconds) => (RemainingTime, _enabled) = (seconds, true);
        public void Initialize() { }
        public void Dispose() { }
        public void TryAddTime() { }
        public void Load(GemsMultiplierSaveModel? saveModel) { }
        public GemsMultiplierSaveModel Save() => new() { timeLeft = RemainingTime };
    }

    /// <summary>
    /// One object answers for several ports. Reports and point-of-interest ticks are dropped and
    /// the unit count is empty, but the attack feature reads as unlocked, so that raids are not
    /// ruled out by it.
    /// </summary>
    private sealed class Systems : ISimulatedSystems, IAwayRaidersService, IAwayAttackReportMail, IAwayStockService, IGameplayFeaturesSystem
    {
        public ISimulatedMultiplier? VideoMultiplier { get; set; }
        public void TickPointsOfInterest(float seconds, bool isSimulating) { }
        public string GetRandomNick() => "raider";
        public string GetRandomAvatar() => "avatar";
        public void AddAttackReportMail(string nick, string avatar, IReadOnlyDictionary<string, double> stolen, int since) { }
        public IReadOnlyDictionary<string, double> CountUnits() => new Dictionary<string, double>();
        public bool IsAttackFeatureUnlocked() => true;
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
    /// Knows five ids and answers any other with the caller's default; strings and booleans are the
    /// default in every case.
    /// </summary>
    private sealed class Globals : IGlobalsSystem
    {
        private readonly Dictionary<string, float> _values = new()
        {
            ["MIN_RECEIVE_ATTACK_TIME"] = 3000, ["MAX_RECEIVE_ATTACK_TIME"] = 4000, ["MAX_RECEIVE_ATTACK_COUNT"] = 5,
            ["MIN_RECEIVE_ATTACK_STOLEN_PERC"] = 0.05f, ["MAX_RECEIVE_ATTACK_STOLEN_PERC"] = 0.1f,
        };
        /// <summary>
        /// The cast drops the fraction, so a value such as 0.05 would read as 0 here and has to be
        /// fetched with GetFloat.
        /// </summary>
        public int GetInt(string id, int defaultValue) => _values.TryGetValue(id, out var v) ? (int)v : defaultValue;
        public bool TryGetInt(string id, out int value) { value = GetInt(id, 0); return _values.ContainsKey(id); }
        public float GetFloat(string id, float defaultValue) => _values.GetValueOrDefault(id, defaultValue);
        public string GetString(string id, string defaultValue) => defaultValue;
        public bool GetBool(string id, bool defaultValue) => defaultValue;
    }

    /// <summary>A port that answers every call with its type's default (an empty list for a sequence), or with the
    /// stock a converter reads: the buildings' offline tick, the castle, the heroes, the generators and the
    /// currencies' changes are not what is measured here (the preview credits nothing).</summary>
    public class NullPort : System.Reflection.DispatchProxy
    {
        public const double Stock = 1e9;

        public static T Create<T>() where T : class => Create<T, NullPort>();

        protected override object? Invoke(System.Reflection.MethodInfo? method, object?[]? args)
        {
            var type = method!.ReturnType;
            // Matched by name and return type alone, on whichever port the proxy stands for, so
            // any method called Get that returns a double reports this stock.
            if (method.Name == "Get" && type == typeof(double)) return Stock;
            // Only a return type of exactly IEnumerable gets an empty array. Lists, dictionaries
            // and other reference types fall through to null.
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IEnumerable<>)) return Array.CreateInstance(type.GetGenericArguments()[0], 0);
            // Void counts as a value type in reflection but cannot be instantiated, so it is
            // excluded and answered with null.
            return type.IsValueType && type != typeof(void) ? Activator.CreateInstance(type) : null;
        }
    }

    private Systems _systems = null!;
    private CityProduction _production = null!;
    private Multiplier _gems = null!;
    private IAwaySimulatorService _simulator = null!;

    [GlobalSetup]
    public void Setup()
    {
        var resources = Enumerable.Range(0, 12).Select(i => "resource_" + i).ToArray();
        // Outputs go round the 12 resources and rates run from 0.05 to 0.11 in steps of 0.01.
        // Every third building also consumes the next resource: building 0 turns resource_1 into
        // resource_0 at 0.05, while building 4 makes resource_4 at 0.09 from nothing. Since 12
        // divides by 3, converters make only resources 0, 3, 6 and 9 and consume only 1, 4, 7 and
        // 10, so none feeds another.
        var city = Enumerable.Range(0, Buildings)
            .Select(i => new City(resources[i % resources.Length], i % 3 == 0 ? resources[(i + 1) % resources.Length] : null, 0.05 + i % 7 * 0.01))
            .ToList();
        _systems = new Systems();
        _gems = new Multiplier(7200);
        var log = new Log { Enabled = false };
        var container = new DiContainer(log: log);
        container.BindInstance(log);
        _production = new CityProduction(city);
        container.Bind<ISimulatedProduction>().FromInstance(_production);
        container.Bind<ISimulatedSystems>().FromInstance(_systems);
        container.Bind<IAwayRaidersService>().FromInstance(_systems);
        container.Bind<IAwayAttackReportMail>().FromInstance(_systems);
        container.Bind<IAwayStockService>().FromInstance(_systems);
        container.Bind<IGameplayFeaturesSystem>().FromInstance(_systems);
        container.Bind<Duskwold.Modules.Buildings.Domain.IBuildingsSystem>().FromInstance(NullPort.Create<Duskwold.Modules.Buildings.Domain.IBuildingsSystem>());
        container.Bind<Duskwold.Modules.Currencies.Domain.ICurrencyService>().FromInstance(NullPort.Create<Duskwold.Modules.Currencies.Domain.ICurrencyService>());
        // Hands out the object in the field, which must be the one Away restarts.
        container.Bind<IGemsMultiplierService>().FromMethod(_ => _gems);
        container.Bind<IResourceGeneratorsSystem>().FromInstance(NullPort.Create<IResourceGeneratorsSystem>());
        container.Bind<ICastleSystem>().FromInstance(NullPort.Create<ICastleSystem>());
        container.Bind<IHeroesSystem>().FromInstance(NullPort.Create<IHeroesSystem>());
        container.Bind<IGlobalsSystem>().FromInstance(new Globals());
        // Seeded once here and not in Away, so successive calls draw further along the same
        // sequence.
        container.Bind<IRandom>().FromInstance(new SeededRandom(5));
        container.Bind<ITimeSimulationService>().To<TimeSimulationService>().AsSingle();
        container.Bind<ITimeSimulationSystem>().To<TimeSimulationSystem>().AsSingle();
        container.Bind<IAwaySimulatorService>().To<DuskwoldAwaySimulatorService>().AsSingle();
        _simulator = container.Resolve<IAwaySimulatorService>();
    }

    /// <summary>The floor: one pass of the rates over every resource, what one segment of the preview costs.</summary>
    [Benchmark(Baseline = true)]
    public double OneRatePass()
    {
        double sum = 0;
        // Twelve resources with two scans each over 150 buildings: 3600 building visits for a
        // pass, besides collecting the ids.
        foreach (var resource in _production.GetResourceIds().Distinct())
            sum += _production.GetProductionPerSecond(resource) + _production.GetConsumptionPerSecond(resource);
        return sum;
    }

    [Benchmark]
    public int TwentyFourHoursAway() => Away(OneDay);

    [Benchmark]
    public int ThirtyDaysAway() => Away(ThirtyDays);

    private int Away(int seconds)
    {
        // The two multipliers end at 3600 and 7200 seconds, both inside the six-hour limit below.
        // Different times matter: equal ones would end together and leave one cut fewer.
        _systems.VideoMultiplier = new Multiplier(3600);
        _gems.Restart(7200);
        // Only the limited time is capped, at 21,600 seconds. A day therefore leaves 64,800
        // seconds beyond it and thirty days leave 2,570,400.
        var result = _simulator.SimulateGame(new AwaySimulationParameters
        {
            RealSeconds = seconds, CityRealSeconds = seconds, CityLimitedSeconds = 6 * 3600,
        });
        // Both counts go into the returned value, so the production and the attack results are
        // each used.
        return result.AwayProductionSimulationResult.ResourcesGenerated.Count + result.AttacksSimulationResult.Attacks.Count;
    }
}
