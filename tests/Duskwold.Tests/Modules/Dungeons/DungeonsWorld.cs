/*
 * Sets up a working dungeons module for tests. The constructor hands HeroesWorld two callbacks,
 * one filling the tables and one binding the fakes and the module's installer, then initialises
 * the system and unlocks the heroes. The fakes are properties, so a test can script draws, set
 * bonuses or read what was reported while the module uses the same objects. Started and Clear are
 * the usual way through a run: start it, then clear its rooms in layout order.
 */
using Duskwold.Content.Settings;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Json;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.DynamicIds;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.UserInterface.Domain;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Modules.CastleRoomBonuses.Domain;
using Duskwold.Modules.DailyGenerators.Domain;
using Duskwold.Modules.Dungeons.Installer;
using Duskwold.Modules.Dungeons.Services;
using Duskwold.Modules.Heroes.Services;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.Notifications.Services;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Server.Model;
using Duskwold.Tests.Content;
using Duskwold.Tests.Modules.Heroes;
using Duskwold.Tests.Modules.LocalQuests;
using Duskwold.Tests.Modules.PointsOfInterest;

namespace Duskwold.Tests.Modules.Dungeons;

/// <summary>
/// The dungeons module over the real heroes and castle bonuses, with the shipped dungeon tables and layouts (the
/// test may change them), two heroes (WARRIOR and CLERIC) and fakes for what lies outside the run: a random source
/// that hands out scripted draws first, the kingdom's daily income, the castle's bonuses, the reports, the open
/// screens, the battle's stored formations and the dungeons' points on the map (a real notification strip over them).
/// </summary>
public sealed class DungeonsWorld : IDisposable
{
    /// <summary>
    /// Loaded on first use and then shared by the worlds in this process, as reading the content
    /// for each test would be repeated work. Lazy also keeps parallel test classes from loading it
    /// twice.
    /// </summary>
    private static readonly Lazy<DuskwoldGameStaticModel> Shipped = new(() => ContentSet.Load().Model);

    /// <param name="engine">The engine the caller owns (a screen test's); the world's own headless one when none.</param>
    public DungeonsWorld(Action<DuskwoldGameStaticModel>? configure = null, DungeonsSettings? settings = null, Duskwold.Engine.EngineLoop? engine = null,
        params (string Id, float Value)[] globals)
    {
        var shipped = Shipped.Value;
        Heroes = new HeroesWorld(engine, table =>
        {
            table.units = shipped.units;
            // The dungeon tables are copied so that a test can add, replace or remove rows without
            // changing the shared content. The copy does not reach into the rows: replace a row
            // instead of editing its fields, or later tests see the edit.
            table.dungeons = new(shipped.dungeons);
            table.dungeonRooms = new(shipped.dungeonRooms);
            table.dungeonSkillChecks = new(shipped.dungeonSkillChecks);
            table.dungeonBlessings = new(shipped.dungeonBlessings);
            // The dungeon tests need a second hero, and this row must be there before the
            // constructor unlocks CLERIC below.
            HeroesWorld.AddHero(table, "CLERIC", "Common", 2);
            // Runs after the shipped tables are in place, so the test's changes win over them.
            configure?.Invoke(table);
        }, container =>
        {
            container.BindInstance(settings ?? DungeonsSettingsAssets.Dungeons()).AsSingle();
            // The property initialisers have run before the constructor body, so the fakes exist
            // by the time these bindings need them.
            container.BindInstance<IRandom>(Random).AsSingle();
            // Built from a fixed seed, apart from the scripted Random above, so draws made through
            // it repeat from one test run to the next.
            container.BindInstance(new RandomSources(11)).AsSingle();
            container.BindInstance<IDynamicIdsSystem>(new Ids()).AsSingle();
            container.BindInstance<IDailyGeneratorsSystem>(Daily).AsSingle();
            container.BindInstance<ICastleBonusSource>(Castle).AsSingle();
            container.BindInstance<IAnalyticsService>(Reports).AsSingle();
            container.BindInstance<IOpenScreens>(Screens).AsSingle();
            container.BindInstance<IVisualBattleSystem>(Formations).AsSingle();
            container.BindInstance(Binder).AsSingle();
            container.BindInstance<INotificationsService>(Notifications).AsSingle();
            container.BindInstance<IPointsOfInterestSystem>(Points).AsSingle();
            container.Install(new DungeonsModuleInstaller());
        }, globals);
        // Needs Heroes to be assigned, since System is resolved from its container.
        System.Initialize();
        foreach (var hero in new[] { "WARRIOR", "CLERIC" })
            Heroes.Unlocked(hero);
    }

    public HeroesWorld Heroes { get; }

    public ScriptedRandom Random { get; } = new();

    public DailyIncome Daily { get; } = new();

    public CastleBonuses Castle { get; } = new();

    public QuestsWorld.FakeReports Reports { get; } = new();

    public RefreshScreens Screens { get; } = new();

    public StoredFormations Formations { get; } = new();

    public JsonTypeBinder Binder { get; } = new();

    public NotificationsService Notifications { get; } = new(new NotificationsFactory(() => 0), new NotificationsEventListener());

    public MapPoints Points { get; } = new();

    /// <summary>
    /// A new instance on each read, but with the shared Binder, so text written through one can be
    /// read through another.
    /// </summary>
    public JsonSystem Json => new(Binder);

    public List<string> Lines => Heroes.Lines;

    /// <summary>
    /// Resolved from the container on each read, and bound there by the module's installer.
    /// </summary>
    public DungeonsSystem System => Heroes.Container.Resolve<DungeonsSystem>();

    /// <summary>
    /// Gives the concrete controller, because tests call it directly. The id must be one the tables
    /// hold.
    /// </summary>
    public DungeonController Dungeon(string id = "DUNGEON_A") => (DungeonController)System.Find(id)!;

    public HeroController Hero(string id) => Heroes.Hero(id);

    /// <summary>Starts the dungeon at that difficulty with both heroes in the party.</summary>
    public DungeonController Started(string id = "DUNGEON_A", int difficulty = 1)
    {
        // The party joins after the start, in this order: WARRIOR first, then CLERIC. A refused
        // start fails here and not in some later assertion.
        var dungeon = Dungeon(id);
        Assert.True(dungeon.StartDungeon(difficulty));
        dungeon.AssignHeroes(["WARRIOR", "CLERIC"]);
        return dungeon;
    }

    /// <summary>Enters and completes a room as the screens (or the battle) would.</summary>
    public static void Clear(IDungeonController dungeon, string roomId)
    {
        // Both steps are asserted, so a room taken out of turn fails at once. It does not fight or
        // solve anything; the room is simply declared done.
        Assert.True(dungeon.StartRoom(roomId));
        Assert.True(dungeon.CompleteRoom(roomId));
    }

    public void Dispose() => Heroes.Dispose();

    /// <summary>Hands out the queued draws first, then the seeded stream's.</summary>
    public sealed class ScriptedRandom : IRandom
    {
        /// <summary>
        /// The fixed seed makes the unscripted draws repeat, so a test needs to queue just the
        /// draws it cares about.
        /// </summary>
        private readonly SeededRandom _rest = new(5);

        public Queue<int> Ints { get; } = new();

        /// <summary>
        /// Shared by the fractional Range and Value, in the order they are called. Queue values
        /// right before the action that should use them, or an earlier draw takes them.
        /// </summary>
        public Queue<float> Fractions { get; } = new();

        /// <summary>
        /// A queued number is returned as it is, without regard to min and max, so the test must
        /// queue one that fits.
        /// </summary>
        public int Range(int min, int max) => Ints.Count > 0 ? Ints.Dequeue() : _rest.Range(min, max);

        /// <summary>
        /// Queued values are not scaled to the range: with 1 queued, a draw between 0 and 10 gives
        /// 1.
        /// </summary>
        public float Range(float min, float max) => Fractions.Count > 0 ? Fractions.Dequeue() : _rest.Range(min, max);

        public float Value => Fractions.Count > 0 ? Fractions.Dequeue() : _rest.Value;

        /// <summary>
        /// Takes nothing from the queues; the order comes from the seeded stream.
        /// </summary>
        public void Shuffle<T>(IList<T> items) => _rest.Shuffle(items);
    }

    public sealed class DailyIncome : IDailyGeneratorsSystem
    {
        /// <summary>
        /// Income by currency, which a test may change at any time, as the methods read it on each
        /// call.
        /// </summary>
        public Dictionary<string, double> PerDay { get; } = new() { ["gold"] = 1000 };

        public IEnumerable<IDailyGeneratorController> Generators => [];

        public void Initialize()
        {
        }

        public void Dispose()
        {
        }

        /// <summary>
        /// A currency that is not listed earns 0.
        /// </summary>
        public double GetGeneratedAmount(string currency) => PerDay.GetValueOrDefault(currency);

        public IReadOnlyDictionary<string, double> GetGeneratedResources() => PerDay;

        /// <summary>
        /// The generator and the unlock flag make no difference here; the full income is returned.
        /// </summary>
        public IReadOnlyDictionary<string, double> GetGeneratedResources(string generatorId, bool skipUnlockedCheck) => PerDay;
    }

    /// <summary>Castle bonuses by type, each from one improvement named after its type.</summary>
    public sealed class CastleBonuses : ICastleBonusSource
    {
        /// <summary>
        /// Set by tests, as in a loot bonus of 0.25. The type is the key, so setting it twice
        /// replaces the value and does not add to it.
        /// </summary>
        public Dictionary<eBonusType, float> Bonuses { get; } = [];

        /// <summary>
        /// Built anew from the dictionary on each read, so a bonus set later in the test is seen.
        /// </summary>
        public IEnumerable<ICastleRoomBonusProvider> AllProviders =>
            Bonuses.Select(b => new Provider(b.Key.ToString(), b.Key, "any", eBonusModifierType.CastleImprovement, b.Value));

        /// <summary>
        /// Bonuses here apply to the target "any". Another target gives 0, just as the provider
        /// lookup below gives an empty sequence for it.
        /// </summary>
        public float GetTotalValue(eBonusType bonusType, string target) => target == "any" ? Bonuses.GetValueOrDefault(bonusType) : 0;

        public IEnumerable<ICastleRoomBonusProvider> GetProvidersForTypeAndTarget(eBonusType bonusType, string target) =>
            AllProviders.Where(p => p.BonusType == bonusType && p.BonusTarget == target);

        private sealed record Provider(string Id, eBonusType BonusType, string BonusTarget, eBonusModifierType ModifierType, float CurrentBonus)
            : ICastleRoomBonusProvider;
    }

    public sealed class RefreshScreens : IOpenScreens, IDungeonRefreshMenu
    {
        /// <summary>
        /// One line per call, in the order heard, such as "started DUNGEON_A A_BATTLE_01 Battle".
        /// </summary>
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Offers itself as the single open screen. If T is not a type this class implements, the
        /// result is empty, as if no such menu were open.
        /// </summary>
        public IEnumerable<T> GetListeningMenus<T>() where T : class => new object[] { this }.OfType<T>();

        public void OnRoomStarted(string dungeonId, string roomId, eDungeonRoomType roomType) => Heard.Add($"started {dungeonId} {roomId} {roomType}");

        public void OnRoomCompleted(string dungeonId, string roomId, eDungeonRoomType roomType) => Heard.Add($"completed {dungeonId} {roomId} {roomType}");

        public void OnBlessingActivated(string dungeonId, string blessingId) => Heard.Add($"blessing {dungeonId} {blessingId}");
    }

    /// <summary>The battle system as the run sees it: only the formations it forgets.</summary>
    public sealed class StoredFormations : IVisualBattleSystem
    {
        /// <summary>
        /// The key suffixes passed in, in call order, for a test to compare.
        /// </summary>
        public List<string> Cleared { get; } = [];

        public void ClearStoredFormation(string saveKeySuffix) => Cleared.Add(saveKeySuffix);

        /// <summary>
        /// The properties describe an idle battle, with no grid and no armies, so reading them does
        /// no harm.
        /// </summary>
        public eBattlePhase Phase => eBattlePhase.None;
        public bool IsBattlePhase => false;
        public BattleContext CurrentBattleContext => default;
        public Duskwold.Modules.VisualBattle.Domain.Grid.IBattleGridController? Grid => null;
        public IVisualArmyController? ArmyA => null;
        public IVisualArmyController? ArmyB => null;
        public float Timescale => 1;
        public float RemainingTime => 0;
        public int MaxDeployableHeroCount => 0;
        public int MaxDeployableTroopsCount => 0;
        /// <summary>
        /// The run has no business with the methods from here on. They throw, so a new call from
        /// the dungeons module shows up as a failure and not as a silent no-op.
        /// </summary>
        public void Tick(float deltaTime) => throw new NotSupportedException();
        public void Dispose() => throw new NotSupportedException();
        public void StartBattle() => throw new NotSupportedException();
        public Duskwold.Modules.VisualBattle.Domain.Units.IVisualUnitGroupController? SpawnUnit(string armyId, string unitId, long amount,
            Duskwold.Modules.VisualBattle.Domain.Grid.IBattleCellController? cell) => throw new NotSupportedException();
        public void RemoveUnitByDynamicId(string armyId, string dynamicId) => throw new NotSupportedException();
        public void ResetBattleground(BattleContext battleContext) => throw new NotSupportedException();
        public void SetBattleTimescale(float timescale) => throw new NotSupportedException();
        public IVisualArmyController? GetArmy(string armyId) => throw new NotSupportedException();
        public IVisualArmyController? GetOppositeArmy(string armyId) => throw new NotSupportedException();
        public string GetStoreFormationKey(BattleContext context) => throw new NotSupportedException();
    }

    /// <summary>One point per dungeon id, looked up as the notifications' source; nothing reads the point itself.</summary>
    public sealed class MapPoints : PointsOfInterestSystemFake
    {
        private readonly Dictionary<string, Point> _points = [];

        /// <summary>
        /// The first lookup of an id creates its point and later ones return the same object, so
        /// the point can serve as a stable key. An unknown id is therefore never a miss.
        /// </summary>
        public override IPointOfInterestController Find(string poiId) => _points.TryGetValue(poiId, out var point) ? point : _points[poiId] = new Point();

        public sealed class Point : IPointOfInterestController
        {
            /// <summary>
            /// Throws so that code starting to read the point's data is noticed, since there is
            /// none to give.
            /// </summary>
            public IPointOfInterestModel Model => throw new NotSupportedException("only the point's identity is used");
        }
    }

    /// <summary>
    /// Counts up from id_0 and starts over in each world, which makes generated ids predictable.
    /// The save test recognises a newly given id by this prefix.
    /// </summary>
    private sealed class Ids : IDynamicIdsSystem
    {
        private int _next;

        public string GetDynamicId() => "id_" + _next++;
    }
}
