/*
 * Builds a castle that tests can drive without a real scene, server clock or popup. The
 * constructor fills the room tables, binds the fakes and installs the castle modules into the
 * heroes world's container, then initializes the three systems. Tests set the fakes' properties,
 * call the system, and read back what the fakes recorded. Time has two separate parts: Clock holds
 * the server's seconds, while Tick only runs the system's update, so a test that needs both must
 * move both.
 */
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Castle.Installer;
using Duskwold.Modules.Castle.Services;
using Duskwold.Modules.CastleImprovements.Installer;
using Duskwold.Modules.CastleRoomAdvisors.Installer;
using Duskwold.Modules.CastleRoomBonuses.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Tests.Modules.Heroes;
using Duskwold.Tests.Server;
using Duskwold.Framework.Collections;

namespace Duskwold.Tests.Modules.Castle;

/// <summary>The castle over the heroes world: a settable server clock, a device time zone and castle bonuses the test sets.</summary>
public sealed class CastleWorld : IDisposable
{
    /// <param name="engine">The engine the caller owns (a screen test's), else the world's own headless one.</param>
    /// <param name="install">The test's own bindings, after the castle's modules.</param>
    public CastleWorld(TimeZoneInfo? zone = null, Action<DuskwoldGameStaticModel>? configure = null, Duskwold.Engine.EngineLoop? engine = null,
        Action<Duskwold.Engine.Injection.DiContainer>? install = null)
    {
        // Set before the heroes world is built, because the bindings below hand the zone to the
        // device clock.
        Zone = zone ?? TimeZoneInfo.Utc;
        Heroes = new HeroesWorld(engine, table =>
        {
            table.castleRooms = new()
            {
                ["THRONE_ROOM"] = new CastleRoomGameStaticModel { id = "THRONE_ROOM", localization_key = "THRONE_ROOM", initial_tier = 1, order = 1, can_assign_heroe = true },
                ["TAVERN"] = new CastleRoomGameStaticModel { id = "TAVERN", localization_key = "TAVERN", initial_tier = 0, order = 2 },
            };
            // TAVERN_T2 stands before TAVERN_T1, so code that took the dictionary's order for the
            // tier order would meet tier 2 first. THRONE_ROOM_T1 has no price and gets empty cost
            // lists.
            table.castleRoomTiers = new()
            {
                ["TAVERN_T2"] = Tier("TAVERN", 2, 3600, ("gold", 500)),
                ["TAVERN_T1"] = Tier("TAVERN", 1, 60, ("gold", 100)),
                ["THRONE_ROOM_T1"] = Tier("THRONE_ROOM", 1, 10),
                ["THRONE_ROOM_T2"] = Tier("THRONE_ROOM", 2, 120, ("gold", 200), ("jewel_a", 3)),
            };
            // Runs after the default tables are filled, so a test can change single rows or
            // replace a whole table.
            configure?.Invoke(table);
        }, container =>
        {
            container.BindInstance<ITimeProvider>(Clock).AsSingle();
            // The device clock supplies the zone. Its time starts at the epoch and SetLocal does
            // not move it, since that sets the server clock alone.
            container.BindInstance<TimeProvider>(new ManualDeviceClock(DateTimeOffset.UnixEpoch, Zone)).AsSingle();
            container.BindInstance<ICastleBonusSource>(Bonuses).AsSingle();
            container.BindInstance<ITitheOffer>(Tithe).AsSingle();
            container.BindInstance<ICastleRequirementsService>(Requirements).AsSingle();
            // Bound both as its own type and as the service, so either request reaches the one
            // scene the test controls.
            container.BindInstance(Scene).AsSingle();
            container.BindInstance<ICastleCityService>(Scene).AsSingle();
            container.Install(new CastleModuleInstaller());
            container.Install(new CastleImprovementsModuleInstaller());
            container.Install(new CastleRoomAdvisorsModuleInstaller());
            install?.Invoke(container);
        });
        // Initialization waits until the bindings are complete, because each system is resolved
        // from the container.
        System.Initialize();
        Heroes.Container.Resolve<Duskwold.Modules.CastleImprovements.Services.CastleImprovementsSystem>().Initialize();
        Heroes.Container.Resolve<Duskwold.Modules.CastleRoomAdvisors.Domain.ICastleRoomAdvisorsSystem>().Initialize();
    }

    public HeroesWorld Heroes { get; }

    public TimeZoneInfo Zone { get; }

    public ServerClock Clock { get; } = new();

    public FixedBonuses Bonuses { get; } = new();

    public TitheOffers Tithe { get; } = new();

    /// <summary>The rooms whose next tier has requirements still pending.</summary>
    public PendingRooms Requirements { get; } = new();

    public sealed class PendingRooms : ICastleRequirementsService
    {
        public HashSet<string> Pending { get; } = new();

        /// <summary>
        /// A room is pending only while its id is in the set, so with nothing added no room is held
        /// back.
        /// </summary>
        public bool HasPendingRequirements(ICastleRoomController room) => Pending.Contains(room.Id);
    }

    public CastleScene Scene { get; } = new();

    /// <summary>
    /// Resolved on each read, so it can be used only once Heroes has been assigned.
    /// </summary>
    public CastleSystem System => Heroes.Container.Resolve<CastleSystem>();

    /// <summary>
    /// An id the system does not find passes through the cast as null, and the test then fails
    /// where it first uses the room.
    /// </summary>
    public CastleRoomController Room(string id) => (CastleRoomController)System.Find(id)!;

    /// <summary>
    /// Splits the price pairs into two parallel lists, where the same index gives a currency and
    /// its cost. The id is built from room and tier, so TAVERN with tier 2 gives TAVERN_T2, and the
    /// table keys above must match it.
    /// </summary>
    public static CastleRoomTierGameStaticModel Tier(string room, int tier, int time, params (string Currency, int Amount)[] price) => new()
    {
        id = $"{room}_T{tier}", room_id = room, tier = tier, build_time = time,
        build_resources = price.Select(p => p.Currency).ToList(), build_costs = price.Select(p => p.Amount).ToList(),
    };

    /// <summary>Sets the server clock to a local wall-clock time of the world's zone.</summary>
    public void SetLocal(int year, int month, int day, int hour, int minute = 0) =>
        Clock.Time = new DateTime(year, month, day, hour, minute, 0, DateTimeKind.Unspecified).ToTimestamp(Zone);

    /// <summary>
    /// Runs one tick for each step begun: 2 seconds make two ticks, 2.5 make three, and 0 makes
    /// none. The step must be above zero for the loop to end.
    /// </summary>
    public void Tick(float seconds, float step = 1f)
    {
        for (var t = 0f; t < seconds; t += step)
        {
            System.Tick(step);
        }
    }

    public void Dispose() => Heroes.Dispose();

    public sealed class ServerClock : ITimeProvider
    {
        public int Time { get; set; }
    }

    /// <summary>A castle scene that opens when the test says it exists (its way in throws <see cref="Failure"/>, when
    /// given); its way out ends when <see cref="Exit"/> does, when given.</summary>
    public sealed class CastleScene : ICastleCityService
    {
        public bool Open { get; set; }

        public Exception? Failure { get; set; }

        public TaskCompletionSource<bool>? Exit { get; set; }

        public List<ICastleRoomSceneView> Views { get; } = [];

        /// <summary>
        /// Failure wins over Open and comes as a faulted task, so the exception appears where the
        /// caller awaits it. The token is not observed.
        /// </summary>
        public Task<bool> EnterCastleCity(bool skipTransition, CancellationToken cancellation) =>
            Failure is { } failure ? Task.FromException<bool>(failure) : Task.FromResult(Open);

        /// <summary>
        /// With no Exit source the way out finishes at once and returns Open, so Open must still be
        /// true for it to succeed.
        /// </summary>
        public Task<bool> ExitCastleCity(bool skipTransition, CancellationToken cancellation) => Exit?.Task ?? Task.FromResult(Open);

        public IEnumerable<ICastleRoomSceneView> FindViews() => Views;
    }

    public sealed class TitheOffers : ITitheOffer
    {
        public List<int> Offered { get; } = [];

        /// <summary>
        /// Records each day count in order and accepts it, so Offered shows repeated offers as
        /// repeated entries.
        /// </summary>
        public bool Offer(int days)
        {
            Offered.Add(days);
            return true;
        }
    }

    /// <summary>Castle bonuses by (type, "any"), with no providers of their own.</summary>
    public sealed class FixedBonuses : ICastleBonusSource
    {
        public Dictionary<eBonusType, float> Values { get; } = new();

        /// <summary>
        /// Only the target "any" reads the table. Another target, or a type the test has not set,
        /// gives 0.
        /// </summary>
        public float GetTotalValue(eBonusType bonusType, string target) => target == "any" ? Values.GetValueOrDefault(bonusType) : 0f;

        public IEnumerable<ICastleRoomBonusProvider> GetProvidersForTypeAndTarget(eBonusType bonusType, string target) => [];

        public IEnumerable<ICastleRoomBonusProvider> AllProviders => [];
    }
}
