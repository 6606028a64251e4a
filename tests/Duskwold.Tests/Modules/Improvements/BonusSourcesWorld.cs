using System.Reflection;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.UserInterface.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Game.Requirements.Domain;
using Duskwold.Game.Requirements.Installer;
using Duskwold.Game.Statistics.Installer;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;
using Duskwold.Modules.GlobalBonuses.Domain;
using Duskwold.Modules.GlobalBonuses.Installer;
using Duskwold.Modules.Improvements.Installer;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.RotatingEvents.Services;
using Duskwold.Server.Configuration;
using Duskwold.Server.Save;
using Duskwold.Tests.Modules.Buildings;
using Duskwold.Tests.Modules.Currencies;

namespace Duskwold.Tests.Modules.Improvements;

/// <summary>
/// The buildings with their real bonus sources: the improvements and global bonuses modules, and small stand-ins
/// the test sets for the requirements, the castle rooms, the artifacts, the event city and the video multiplier.
/// </summary>
public sealed class BonusSourcesWorld : IDisposable
{
    private BonusSourcesWorld(BuildingsWorld.Config config, bool realRequirements)
    {
        // The callback runs inside Start, before World is assigned. It must therefore use its own
        // world argument, as the World and Container properties would still be null-based there.
        World = config.Start(world =>
        {
            var c = world.Container;
            c.Install(new ImprovementsInstaller());
            c.Install(new GlobalBonusesInstaller());
            // No collection is owned, so collections add nothing. A read of another member throws,
            // because Fake refuses what it was not given.
            c.BindInstance(Fake.Of<IGlobalBonusCollections>(("HasCollection", false), ("GetCollectionLevel", 0))).AsSingle();
            c.BindInstance<ISaveService>(Saves).AsSingle();
            c.BindInstance<IRotatingEventsProgressGoalsService>(EventGoals).AsSingle();
            // The two modes differ in who answers for the improvement locks. With real
            // requirements Locks stays unbound, so setting its Pending has no effect there.
            if (realRequirements)
            {
                new DuskwoldStatisticsModuleInstaller().InstallBindings(c);
                c.Install(new RequirementsInstaller());
                // These two fakes have no answers at all. They only satisfy the dependency, and a
                // requirement that really read the castle would throw NotSupportedException.
                c.BindInstance(Fake.Of<ICastleSystem>()).AsSingle();
                c.BindInstance(Fake.Of<ICastleImprovementsSystem>()).AsSingle();
            }
            else
                c.BindInstance<IImprovementCastleLockService>(Locks).AsSingle();
            c.BindInstance<IOpenScreens>(Menu).AsSingle();
            c.BindInstance<ICastleRoomBonusesService>(Castle).AsSingle();
            c.BindInstance<IArtifactsSystem>(Artifacts).AsSingle();
            c.BindInstance(EventCity.Service).AsSingle();
            // The fake hands out the very list behind the Heroes property, so heroes a test adds
            // after Start are seen without binding again.
            c.BindInstance(Fake.Of<IHeroesSystem>((nameof(IHeroesSystem.Heroes), Heroes))).AsSingle();
            // Bound under an id, so it is found by ResolveId, as in Provider, and does not answer
            // a plain request for the interface.
            c.Bind<IBonusModifierProvider>().WithId(BuildingsConstants.OUTPUT_AMOUNT_VIDEO_X2_MODIFIER_ID).FromInstance(world.Multipliers);
        });
        // Initialisation waits until Start has returned, because Container reads World, which is
        // assigned only then.
        Container.Resolve<IImprovementsGameService>().Initialize();
        Container.Resolve<IGlobalBonusesGameService>().Initialize();
        if (realRequirements)
        {
            // Only the mode with real requirements installs these services, so resolving them
            // outside this branch would fail. Statistics are initialised ahead of the
            // requirements.
            Container.Resolve<Duskwold.Game.Statistics.Domain.IStatisticsService>().Initialize();
            Container.Resolve<IRequirementsGameService>().Initialize();
        }
    }

    /// <summary>The world; with <paramref name="realRequirements"/> the improvements' locks are judged by the game's
    /// requirements on the configuration's rows, else the test sets them in <see cref="Locks"/>.</summary>
    public static BonusSourcesWorld Start(BuildingsWorld.Config config, bool realRequirements = false) => new(config, realRequirements);

    public BuildingsWorld World { get; }

    public DiContainer Container => World.Container;

    public PurchaseWorld.Saves Saves { get; } = new();

    /// <summary>The weekly event's record of what the player did during it (the blacksmith's upgrades).</summary>
    public RotatingEventsProgressGoalsService EventGoals { get; } = new();

    /// <summary>
    /// Consulted only when the world was started without real requirements.
    /// </summary>
    public FixedLocks Locks { get; } = new();

    public RecordingMenu Menu { get; } = new();

    public FixedCastle Castle { get; } = new();

    public FixedArtifacts Artifacts { get; } = new();

    public CityStub EventCity { get; } = CityStub.Create();

    /// <summary>The heroes' roster, in order.</summary>
    public List<IHeroController> Heroes { get; } = [];

    /// <summary>
    /// Resolved from the container on each read, so it cannot be used before the constructor has
    /// assigned World.
    /// </summary>
    public IImprovementsSystem Improvements => Container.Resolve<IImprovementsSystem>();

    public IGlobalBonusesSystem GlobalBonuses => Container.Resolve<IGlobalBonusesSystem>();

    public IBuildingsSystem Buildings => World.Buildings;

    /// <summary>
    /// Finds a provider by the id it was bound under, such as the video multiplier's id bound in
    /// the constructor.
    /// </summary>
    public IBonusModifierProvider Provider(string id) => Container.ResolveId<IBonusModifierProvider>(id);

    public void Dispose() => World.Dispose();

    // ---- configuration rows ----------------------------------------------------------------------------------

    public static ImprovementGameStaticModel Fixed(string id, string subtype, string bonus, string target, params (float Bonus, (string Id, float Cost)[] Costs)[] levels) => new()
    {
        id = id, building_subtype = subtype, bonus_id = bonus, bonus_target = target, levels = levels.Length,
        bonus_per_level = [.. levels.Select(l => l.Bonus)],
        levelup_resources = [.. levels.Select(l => l.Costs.Select(c => c.Id).ToList())],
        levelup_costs = [.. levels.Select(l => l.Costs.Select(c => c.Cost).ToList())],
    };

    /// <summary>
    /// Makes one row whose values are listed by level, the first being level 1. Passing no values
    /// gives an empty list, which is how a bonus that is worth 0 at every level is set up.
    /// </summary>
    public static GlobalBonusGameStaticModel Bonus(string id, string owner, string bonus, string context, string target, params float[] values) => new()
    {
        id = id, owner_type = owner, bonus_type = bonus, context = context, target = target, bonus_value = [.. values],
    };

    // ---- stand-ins the test sets -----------------------------------------------------------------------------

    /// <summary>The first pending requirement of every improvement's next level, or none.</summary>
    public sealed class FixedLocks : IImprovementCastleLockService
    {
        /// <summary>
        /// Null means nothing is pending. The value is shared by all improvements and is read at
        /// each check, so it can be changed in the middle of a test.
        /// </summary>
        public RequirementData? Pending { get; set; }

        /// <summary>
        /// The out value is filled even when nothing is pending, with a placeholder of level 0.
        /// Callers must go by the returned flag and not by the data.
        /// </summary>
        public bool IsLocked(IImprovementController improvement, out RequirementData data)
        {
            data = Pending ?? new RequirementData(null, eRequirementType.BUILDING_TIER, 0);
            return Pending != null;
        }
    }

    /// <summary>The open screens, as one screen that records the level changes it is told of.</summary>
    public sealed class RecordingMenu : IOpenScreens, IImprovementRefreshMenu
    {
        /// <summary>
        /// Yields this object only when it implements the requested menu type, and otherwise
        /// nothing. A request for IImprovementRefreshMenu therefore reaches the recorder, while one
        /// for an unrelated menu gets an empty sequence.
        /// </summary>
        public IEnumerable<T> GetListeningMenus<T>() where T : class => this is T menu ? [menu] : [];

        /// <summary>
        /// Kept in the order the calls arrive and never cleared, so a count covers everything since
        /// the world started, loading included.
        /// </summary>
        public List<(string Id, bool IsPermanent, string BuildingId, eBonusType BonusType)> Calls { get; } = [];

        public void OnImprovementLeveledUp(string improvementId, bool isPermanent, string buildingId, eBonusType bonusType) =>
            Calls.Add((improvementId, isPermanent, buildingId, bonusType));
    }

    /// <summary>Castle sources filed by (bonus type, exact target), in the order added.</summary>
    public sealed class FixedCastle : ICastleRoomBonusesService
    {
        private readonly List<Source> _sources = [];

        /// <summary>
        /// Returns itself so that sources can be chained. Ids are not compared, so adding the same
        /// id twice gives two sources that both count.
        /// </summary>
        public FixedCastle Add(string id, eBonusModifierType kind, eBonusType bonusType, string target, float bonus)
        {
            _sources.Add(new Source(id, bonusType, target, kind, bonus));
            return this;
        }

        /// <summary>
        /// A plain sum that ignores the modifier kind: sources of 0.1 and 0.2 give 0.3, and no
        /// match gives 0.
        /// </summary>
        public float GetTotalBonus(eBonusType bonusType, string target) => GetProvidersForTypeAndTarget(bonusType, target).Sum(s => s.CurrentBonus);

        /// <summary>
        /// The target is compared as exact text, so case matters. The query is lazy and reads the
        /// list when enumerated, so a source added in between is included.
        /// </summary>
        public IEnumerable<ICastleRoomBonusProvider> GetProvidersForTypeAndTarget(eBonusType bonusType, string target) =>
            _sources.Where(s => s.BonusType == bonusType && s.BonusTarget == target);

        public IEnumerable<ICastleRoomBonusProvider> GetProvidersForType(eBonusType bonusType) => _sources.Where(s => s.BonusType == bonusType);

        private sealed record Source(string Id, eBonusType BonusType, string BonusTarget, eBonusModifierType ModifierType, float CurrentBonus) : ICastleRoomBonusProvider;
    }

    public sealed class FixedArtifacts : IArtifactsSystem
    {
        private readonly List<IArtifactController> _artifacts = [];

        public IReadOnlyList<IArtifactController> Artifacts => _artifacts;

        public IArtifactController? Find(string id) => _artifacts.Find(a => a.StaticModel.Id == id);

        /// <summary>
        /// Adds without looking for an earlier entry, so unlocking the same id twice lists the
        /// artifact twice. There is no way to lock it again.
        /// </summary>
        public void UnlockArtifact(string id) => _artifacts.Add(new Unlocked(id));

        public bool IsUnlocked(string id) => Find(id) != null;

        /// <summary>
        /// One object serves as both the controller and its static model. Its bonus id equals its
        /// own id, so a test's bonus row must carry the artifact's id to be matched.
        /// </summary>
        private sealed class Unlocked(string id) : IArtifactController, IArtifactStaticModel
        {
            public IArtifactStaticModel StaticModel => this;

            public bool IsUnlocked => true;

            public string Id => id;

            public string Localization => "";

            public string BonusId => id;

            public string Icon => "";

            public string IconBig => "";

            public string CombatSkillId => "";
        }
    }

    /// <summary>The city system as the artifacts' bonuses read it: only whether the event city is played.</summary>
    public class CityStub : DispatchProxy
    {
        /// <summary>
        /// False until a test sets it, so artifact bonuses that need the event city start out
        /// inactive.
        /// </summary>
        public bool IsEvent { get; set; }

        /// <summary>
        /// Filled in by Create, since the proxy is constructed without arguments. It is this same
        /// object seen through the interface.
        /// </summary>
        public IDuskwoldCitySystem Service { get; private set; } = null!;

        /// <summary>
        /// DispatchProxy generates a type that derives from CityStub and implements the interface.
        /// The one instance can thus be cast to the stub, to set IsEvent, and be bound as the
        /// service.
        /// </summary>
        public static CityStub Create()
        {
            var service = Create<IDuskwoldCitySystem, CityStub>();
            var stub = (CityStub)(object)service;
            stub.Service = service;
            return stub;
        }

        /// <summary>
        /// A property read arrives as a call to its getter, hence the "get_" prefix. Other members
        /// throw, so a bonus source that starts reading more of the city shows up as a failing test
        /// instead of a silent default.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => targetMethod?.Name switch
        {
            "get_" + nameof(IDuskwoldCitySystem.IsCurrentCityEvent) => IsEvent,
            _ => throw new NotSupportedException(targetMethod?.Name + " is not read by the bonus sources"),
        };
    }
}
