/*
 * Tests how requirement rows become pending or met requirements. The requirements system answers
 * for an owner, an owner type and a level; the building and castle use cases choose which of these
 * to ask for, and hero availability rests on the same rows. Create builds the real services over
 * two fakes, a fixed list of rows and a state that tests may change between questions. A second
 * class tests the real repository, which merges two configuration tables into one list.
 */
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Requirements.Domain;
using Duskwold.Game.Requirements.Services;
using Duskwold.Game.Requirements.UseCases;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Game.Statistics.Installer;

namespace Duskwold.Tests.Game.Requirements;

public class RequirementsTests
{
    /// <summary>
    /// Stands in for the repository, so a test decides the rows and their order.
    /// </summary>
    private sealed class Rows(params IRequirementStaticModel[] rows) : IRequirementsRepository
    {
        public IReadOnlyList<IRequirementStaticModel> Requirements { get; } = rows;
    }

    /// <summary>
    /// The container gets this very instance, so a tier written after Create counts at the next
    /// question. An id missing from a dictionary gives null, which differs from a known id at tier
    /// 0.
    /// </summary>
    private sealed class State : IRequirementsStateService
    {
        public Dictionary<string, int> Buildings { get; } = new();
        public Dictionary<string, int> Rooms { get; } = new();
        public Dictionary<string, (string Building, string Template)> Improvements { get; } = new();
        public int? GetBuildingTier(string id) => Buildings.TryGetValue(id, out var t) ? t : null;
        public int? GetCastleRoomTier(string id) => Rooms.TryGetValue(id, out var t) ? t : null;
        /// <summary>
        /// No row in these tests requires a castle improvement, so no level is ever known.
        /// </summary>
        public int? GetCastleImprovementLevel(string id) => null;
        public string? GetImprovementBuildingId(string id) => Improvements.TryGetValue(id, out var i) ? i.Building : null;
        public string? GetImprovementTemplateId(string id) => Improvements.TryGetValue(id, out var i) ? i.Template : null;
    }

    /// <summary>
    /// Takes the required type before the required id, the reverse of the model's constructor, so
    /// that a row reads as owner, level, then what it needs.
    /// </summary>
    private static RequirementStaticModel Row(string id, string owner, string ownerType, int ownerLevel, eRequirementType type, string required, int level) =>
        new(id, owner, ownerType, ownerLevel, required, type, level);

    private readonly State _state = new();
    private readonly List<string> _logs = new();
    private IStatisticsService _statistics = null!;

    private (IRequirementsSystem system, DiContainer container) Create(params IRequirementStaticModel[] rows)
    {
        var log = new Log();
        // Attached before any service is made, so warnings raised during set-up are kept too.
        // Lower levels are dropped, which lets tests count lines exactly.
        log.MessageLogged += e => { if (e.Level >= LogLevel.Warning) _logs.Add(e.Message); };
        var container = new DiContainer(log: log);
        container.BindInstance(log);
        new DuskwoldStatisticsModuleInstaller().InstallBindings(container);
        container.Bind<IRequirementsRepository>().FromInstance(new Rows(rows));
        container.Bind<IRequirementsStateService>().FromInstance(_state);
        container.Bind<IRequirementsSystem>().To<RequirementsSystem>().AsSingle();
        container.Bind<RequirementsValidationService>().AsSingle();
        container.Bind<IRequirementsCalculatorFactory>().To<RequirementsCalculatorFactory>().AsSingle();
        container.Bind<ITemplateIdService>().To<TemplateIdService>().AsSingle();
        container.Bind<BuildingRequirementsUseCases>().AsSingle();
        container.Bind<CastleRequirementsUseCases>().AsSingle();
        _statistics = container.Resolve<IStatisticsService>();
        // Statistics are made ready before the requirements system, whose calculators may read
        // them, is resolved and initialised.
        _statistics.Initialize();
        var system = container.Resolve<IRequirementsSystem>();
        system.Initialize();
        return (system, container);
    }

    /// <summary>
    /// A statistic never written counts as 0, so it meets 0 but not 1. A value of -1 is below 0 and
    /// stays pending, while 5 against 5 is met because equality is enough.
    /// </summary>
    [Theory]
    [InlineData(null, 0, false)]
    [InlineData(null, 1, true)]
    [InlineData(-1, 0, true)]
    [InlineData(5, 5, false)]
    public void A_global_statistic_row_is_met_when_the_statistic_reaches_it(int? value, int required, bool pending)
    {
        var (system, _) = Create(Row("r", "HERO_A", "HERO", 1, eRequirementType.GLOBAL_STATISTIC, "WINS", required));
        // Null skips the write, which leaves the statistic unwritten rather than set to 0.
        if (value is { } v) _statistics.AddInt("WINS", v, eStatisticType.Global);
        Assert.Equal(pending, system.HasPendingLevelRequirements("HERO_A", "HERO", 1));
    }

    [Fact]
    public void Only_rows_of_the_asked_owner_level_count_and_an_owner_without_rows_has_nothing_pending()
    {
        var (system, _) = Create(Row("r", "C01_FARM", "BUILDING_LEVEL", 3, eRequirementType.BUILDING_TIER, "C01_SAWMILL", 2));
        // The level must match exactly: the row for level 3 is not found when level 2 is asked.
        Assert.False(system.HasPendingLevelRequirements("C01_FARM", "BUILDING_LEVEL", 2));
        Assert.False(system.HasPendingLevelRequirements("NOTHING", "BUILDING_LEVEL", 3));
        // The sawmill has no tier yet, so its row is pending.
        Assert.True(system.HasPendingLevelRequirements("C01_FARM", "BUILDING_LEVEL", 3, out var pending));
        Assert.Equal("r", Assert.Single(pending).Model.StaticModel.Id);

        _state.Buildings["C01_SAWMILL"] = 2;
        Assert.False(system.HasPendingLevelRequirements("C01_FARM", "BUILDING_LEVEL", 3));
        // The total list keeps a row that is already met; only the pending list drops it.
        Assert.Single(system.GetTotalLevelRequirements("C01_FARM", "BUILDING_LEVEL", 3));
    }

    [Fact]
    public void A_row_naming_an_unknown_id_stays_pending_and_is_logged_once_and_population_has_no_calculator()
    {
        var (system, _) = Create(
            Row("unknown", "C01_FARM", "BUILDING_LEVEL", 2, eRequirementType.BUILDING_TIER, "NO_SUCH_BUILDING", 1),
            Row("people", "C01_FARM", "BUILDING_LEVEL", 3, eRequirementType.POPULATION, "", 10));
        Assert.True(system.HasPendingLevelRequirements("C01_FARM", "BUILDING_LEVEL", 2));
        Assert.True(system.HasPendingLevelRequirements("C01_FARM", "BUILDING_LEVEL", 2));
        // Both questions met the same unknown id, yet only one line names it, so a repeated
        // question does not flood the log.
        Assert.Single(_logs, l => l.Contains("NO_SUCH_BUILDING"));

        Assert.True(system.HasPendingLevelRequirements("C01_FARM", "BUILDING_LEVEL", 3));
        Assert.True(system.HasPendingLevelRequirements("C01_FARM", "BUILDING_LEVEL", 3));
        // A missing calculator is logged at each question, unlike the unknown id above: two
        // questions, two lines. The row stays pending both times.
        Assert.Equal(2, _logs.Count(l => l == "#REQUIREMENTS# Could not find any requirements calculator for requirementType = POPULATION"));
    }

    [Fact]
    public void Improvements_of_one_template_share_rows_while_the_parent_tier_reads_each_ones_building()
    {
        // The row belongs to the template, so both improvements find it through their template id.
        // It names no required id, because the building comes from the improvement asked about:
        // C01_SMITH at tier 2 meets it, C02_SMITH at tier 1 does not.
        var (system, _) = Create(Row("r", "FORGE", "IMPROVEMENT_TEMPLATE", 1, eRequirementType.PARENT_BUILDING_TIER, "", 2));
        _state.Improvements["FORGE_A"] = ("C01_SMITH", "FORGE");
        _state.Improvements["FORGE_B"] = ("C02_SMITH", "FORGE");
        _state.Buildings["C01_SMITH"] = 2;
        _state.Buildings["C02_SMITH"] = 1;

        Assert.False(system.HasPendingLevelRequirements("FORGE_A", "IMPROVEMENT_TEMPLATE", 1));
        Assert.True(system.HasPendingLevelRequirements("FORGE_B", "IMPROVEMENT_TEMPLATE", 1));
    }

    /// <summary>
    /// The tier index counts from zero while the rows count tiers from one, so index 1 is the
    /// second tier and its next is 1 + 2 = 3. Below the last level the question is for level 4 + 1
    /// = 5.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 4, "BUILDING_TIER", 3)]
    [InlineData(false, 1, 4, "BUILDING_LEVEL", 5)]
    public void A_building_asks_its_next_tier_at_the_last_level_of_a_tier_else_its_next_level(bool lastLevel, int tierIndex, int level, string ownerType, int ownerLevel)
    {
        var (_, container) = Create(Row("r", "C01_FARM", ownerType, ownerLevel, eRequirementType.BUILDING_TIER, "C01_SAWMILL", 9));
        // The sawmill has no tier in the state, so the row can't be met, and a pending answer
        // proves that exactly this row was asked for.
        Assert.True(container.Resolve<BuildingRequirementsUseCases>().HasPendingRequirements("C01_FARM", "FARM", tierIndex, level, lastLevel));
    }

    [Fact]
    public void The_subtype_rows_are_asked_at_a_tier_step_and_a_maxed_room_has_nothing_pending()
    {
        var (_, container) = Create(
            Row("s", "FARM", "BUILDING_SUBTYPE_TIER", 2, eRequirementType.BUILDING_TIER, "C01_SAWMILL", 9),
            Row("c", "THRONE_ROOM", "CASTLE_ROOM", 2, eRequirementType.CASTLE_ROOM, "TAVERN", 1));
        // Index 0 leads to tier 2, and the row is found under the second argument, FARM, rather
        // than the building id.
        Assert.True(container.Resolve<BuildingRequirementsUseCases>().HasPendingRequirements("C01_FARM", "FARM", 0, 3, true));

        var castle = container.Resolve<CastleRequirementsUseCases>();
        // The row for room level 1 + 1 = 2 exists and is unmet, as the same call with false shows
        // below, so the flag alone empties the answer.
        Assert.False(castle.HasPendingRequirements("THRONE_ROOM", 1, true, out var none));
        Assert.Empty(none);
        Assert.True(castle.HasPendingRequirements("THRONE_ROOM", 1, false, out var pending));
        Assert.Single(pending);
    }

    [Fact]
    public void A_locked_hero_is_available_once_the_tavern_reaches_the_tier_its_first_tier_asks_for()
    {
        var (_, container) = Create(Row("h", "WIZARD", "HERO", 1, eRequirementType.CASTLE_ROOM, "TAVERN", 3));
        // Added after Create has returned, but before the service is first resolved.
        container.Bind<IHeroAvailabilityService>().To<HeroAvailabilityRequirementsService>().AsSingle();
        var availability = container.Resolve<IHeroAvailabilityService>();
        _state.Rooms["TAVERN"] = 2;
        Assert.False(availability.IsHeroAvailable("WIZARD"));
        // No row names this hero, so nothing holds it back.
        Assert.True(availability.IsHeroAvailable("KNIGHT"));
        _state.Rooms["TAVERN"] = 3;
        Assert.True(availability.IsHeroAvailable("WIZARD"));
    }

    [Fact]
    public void Unlocks_list_only_rows_needing_exactly_that_level()
    {
        var (system, _) = Create(
            Row("a", "C01_FARM", "BUILDING_LEVEL", 3, eRequirementType.BUILDING_TIER, "C01_SAWMILL", 2),
            Row("b", "C01_MILL", "BUILDING_TIER", 2, eRequirementType.BUILDING_TIER, "C01_SAWMILL", 3),
            Row("c", "HERO_A", "HERO", 1, eRequirementType.GLOBAL_STATISTIC, "C01_SAWMILL", 2));
        // Rows a and c need level 2; b needs 3 and is left out. Row c requires a statistic of the
        // same id, so the lookup goes by id and level without regard to the required type.
        Assert.Equal(["C01_FARM", "HERO_A"], system.GetElementsUnlockedBy("C01_SAWMILL", 2).Select(u => u.OwnerId));
    }
}

/// <summary>
/// Runs the real repository over a small configuration, without the requirements system.
/// </summary>
public class RequirementsRepositoryTests
{
    [Fact]
    public void A_row_id_in_both_tables_keeps_the_castle_rooms_row_and_a_bad_type_reads_as_a_building_tier()
    {
        var configuration = new Duskwold.Server.Model.DuskwoldGameStaticModel
        {
            requirements = new()
            {
                ["R1"] = new() { id = "R1", owner_id = "C01_FARM", owner_type = "BUILDING_LEVEL", owner_level = 2, required_id = "X", required_type = "GLOBAL_STATISTIC", required_level = 1 },
                ["R2"] = new() { id = "R2", owner_id = "C01_MILL", owner_type = "BUILDING_LEVEL", owner_level = 2, required_id = "Y", required_type = "NOT_A_TYPE", required_level = 1 },
            },
            castleRoomRequirements = new()
            {
                ["R1"] = new() { id = "R1", owner_id = "THRONE_ROOM", owner_type = "CASTLE_ROOM", owner_level = 2, required_id = "TAVERN", required_type = "CASTLE_ROOM", required_level = 1 },
            },
        };
        var container = new DiContainer(log: new Log());
        container.BindInstance(configuration);
        container.Bind<IRequirementsRepository>().To<RequirementsRepository>().AsSingle();

        var rows = container.Resolve<IRequirementsRepository>().Requirements;

        // R1 stands in both tables but is listed once, and the next check shows that the castle
        // room's contents won.
        Assert.Equal(["R1", "R2"], rows.Select(r => r.Id));
        Assert.Equal(("THRONE_ROOM", eRequirementType.CASTLE_ROOM), (rows[0].OwnerId, rows[0].RequiredType));
        // An unreadable type neither throws nor drops the row.
        Assert.Equal(eRequirementType.BUILDING_TIER, rows[1].RequiredType);
    }
}
