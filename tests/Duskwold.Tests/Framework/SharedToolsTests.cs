/*
 * Covers the framework's shared helpers: bonus rules, growth curves, battle parameters,
 * assertions, enumeration objects, cached repositories, globals, ids and named constants. The
 * nested types are small doubles that feed fixed data to the class under test or record what it
 * sends. Many tests compare the exact list of logged errors, which also proves that nothing else
 * was logged and that a repeated miss stays quiet. The repository tests depend on the order of
 * their calls, because each lookup changes what is cached.
 */
using Duskwold.Framework.Shared.Assertions;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.DynamicIds;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Repositories;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Platform.Analytics;

namespace Duskwold.Tests.Framework;

public sealed class SharedToolsTests
{
    private sealed class Analytics : IAnalyticsProvider
    {
        public readonly List<IEvent> Sent = new();

        public void Initialize()
        {
        }

        public void SetUserId(string userId)
        {
        }

        public void Resume()
        {
        }

        public bool SendEvent(IEvent analyticsEvent)
        {
            Sent.Add(analyticsEvent);
            return true;
        }

        /// <summary>
        /// Goes into the same list as SendEvent, so a report sent both ways would show up as two
        /// events.
        /// </summary>
        public bool SendEventToAttribution(IEvent analyticsEvent) => SendEvent(analyticsEvent);
    }

    private sealed class Materials : EnumBaseType
    {
        /// <summary>
        /// Declaration order matters: static fields are initialised from top to bottom, and the
        /// parse test expects WOOD to get the value after STONE.
        /// </summary>
        public static readonly Materials STONE = new("stone");
        public static readonly Materials WOOD = new("wood");

        private Materials(string name)
            : base(name)
        {
        }

        public override EnumBaseType GetDefaultValue() => WOOD;
    }

    private sealed class Rows : TemplateRepository<string, string>
    {
        /// <summary>
        /// The keys are out of alphabetical order on purpose for the order checks, and the raw text
        /// "null" stands for a row that converts to nothing.
        /// </summary>
        public readonly Dictionary<string, string> Table = new() { ["B"] = "b", ["A"] = "a", ["C"] = "c", ["N"] = "null" };
        public int Conversions;
        public string? Failing;

        protected override IReadOnlyDictionary<string, string> GetGameStaticModels() => Table;

        protected override string? Convert(string raw)
        {
            // Throws before the counter is raised, so a failed row is not counted, while a row
            // that converts to null is.
            if (raw == Failing)
            {
                throw new InvalidOperationException("bad row " + raw);
            }

            Conversions++;
            return raw == "null" ? null : raw.ToUpperInvariant();
        }
    }

    private sealed record Global(string Id, bool BoolValue, float FloatValue, int IntValue, string? StringValue) : IGlobalStaticModel;

    private sealed class Globals : IGlobalsRepository
    {
        /// <summary>
        /// N has a null string and a zero float, to separate a stored zero from a missing value;
        /// ids other than N and S have no row.
        /// </summary>
        public IGlobalStaticModel? GetStaticModel(string id) => id switch
        {
            "N" => new Global("N", false, 0, 12, null),
            "S" => new Global("S", true, 1.5f, 0, "text"),
            _ => null,
        };
    }

    private sealed class FixedTime(int seconds) : ITimestampService
    {
        public int GetTimestamp() => seconds;
    }

    private static IEnumerable<BonusModifierInfo> Modifiers(double[] values) => values.Select(v => new BonusModifierInfo(eBonusModifierType.Building, (float)v));

    private sealed class Raise(double[] p, double[] m) : BonusResolver
    {
        public override IEnumerable<BonusModifierInfo> GetPercentageModifiers(string id) => Modifiers(p);

        public override IEnumerable<BonusModifierInfo> GetMultiplierModifiers(string id) => Modifiers(m);
    }

    private sealed class Inverse(double[] p, double[] m) : InverseReductionBonusResolver
    {
        public override IEnumerable<BonusModifierInfo> GetPercentageModifiers(string id) => Modifiers(p);

        public override IEnumerable<BonusModifierInfo> GetMultiplierModifiers(string id) => Modifiers(m);
    }

    private sealed class Cut(double[] p, double[] m) : ReductionBonusResolver
    {
        public override IEnumerable<BonusModifierInfo> GetPercentageModifiers(string id) => Modifiers(p);

        public override IEnumerable<BonusModifierInfo> GetMultiplierModifiers(string id) => Modifiers(m);
    }

    /// <summary>
    /// Raise adds up the percentages, then multiplies: 100 × 1.3 × 2 × 0.5 = 130, and it passes
    /// over multipliers of zero or less. Inverse divides instead: 60 / (1.5 × 2) = 20. Cut
    /// subtracts the percentages and stops at zero, so 0.75 + 0.5 gives 0; a multiplier of 2 halves
    /// the value, and one of 0.5 leaves it alone.
    /// </summary>
    public static TheoryData<string, double[], double[], double, double> BonusCases => new()
    {
        { "raise", [0.1, 0.2], [2, 0.5], 100, 130 },
        { "raise", [], [2, 3], 100, 600 },
        { "raise", [], [2, 0, -1], 100, 200 },
        { "inverse", [0.5], [2], 60, 20 },
        { "cut", [0.25], [], 200, 150 },
        { "cut", [0.75, 0.5], [], 200, 0 },
        { "cut", [], [0.5], 200, 200 },
        { "cut", [], [2], 200, 100 },
    };

    [Theory]
    [MemberData(nameof(BonusCases))]
    public void Bonus_rules_table(string rule, double[] percentages, double[] multipliers, double baseValue, double expected)
    {
        // The last arm also catches any unknown rule name, so a misspelt row would be tested as a
        // cut.
        BonusResolverBase resolver = rule switch
        {
            "raise" => new Raise(percentages, multipliers),
            "inverse" => new Inverse(percentages, multipliers),
            _ => new Cut(percentages, multipliers),
        };
        // Compared to five decimals, because the modifiers pass through float and 0.1f is not
        // exactly 0.1.
        Assert.Equal(expected, resolver.Evaluate("id", baseValue), 5);
    }

    [Fact]
    public void Balance_curves()
    {
        var exponential = new ExponentialValue { baseValue = 100, growth = 0.1f };
        Assert.Equal(100, exponential.CalculateValueForLevel(1));
        // Level 1 is the base value, and level 0 gives the same instead of dropping below it.
        Assert.Equal(100, exponential.CalculateValueForLevel(0));
        Assert.Equal(100 * Math.Pow(1.1f, 2), exponential.CalculateValueForLevel(3));
        // The growth is a float, so the factor is 1.1f, slightly more than 1.1, and two steps do
        // not land exactly on 121. Calculating in pure double would change the balance values.
        Assert.NotEqual(121, exponential.CalculateValueForLevel(3));
    }

    [Fact]
    public void Battle_context_parameter_lookups_log_what_is_missing()
    {
        using var log = new LogCapture();
        var context = new BattleContext(eBattleType.Dungeon, "D1", new Dictionary<string, string> { ["room"] = "R1" });
        Assert.Equal("R1", context.GetSourceParameter("room"));
        Assert.Null(context.GetSourceParameter("x"));
        Assert.Null(context.GetSourceParameter(null));
        // A default struct skips the constructor and has no parameter table at all; that case is
        // logged and gives null instead of throwing.
        Assert.Null(default(BattleContext).GetSourceParameter("x"));
        Assert.Equal(["parameter with id = x does not exist!", "id can't be null!", "SourceParameters is null!"], log.Errors);
    }

    [Fact]
    public void A_failed_assertion_reports_one_event_with_expected_received_and_stack()
    {
        var analytics = new Analytics();
        var assertions = new AssertionSystem(new AssertionSystemSettings(), analytics);
        // The expected value comes first and the received one second, as the message below shows.
        // By default a mismatch is what gets reported.
        Assert.False(assertions.IsEqual(0, 42, "counts differ"));
        var error = Assert.IsType<ErrorEvent>(Assert.Single(analytics.Sent));
        Assert.Equal(("ASSERTION_FAILED", ESeverity.Debug), (error.Name, error.Severity));
        Assert.StartsWith("counts differ\nExpected: 0 Received: 42\nStack: ", error.Message);
        // OnTrue reverses the reporting but not the result: a mismatch returns false quietly, and
        // a match returns true and sends an event whose expected value reads "Not 0".
        Assert.False(assertions.IsEqual(0, 42, "quiet", EErrorMode.OnTrue));
        Assert.Single(analytics.Sent);
        Assert.True(assertions.IsEqual(0, 0, "quiet", EErrorMode.OnTrue));
        Assert.Equal("Expected: Not 0 Received: 0", Assert.IsType<ErrorEvent>(analytics.Sent[^1]).Message.Split('\n')[1]);
        // Let hands back the Analytics it was called on, so Sent can be read after the assertion;
        // with SendAnalyticOnError off, it stays empty.
        Assert.Empty(new Analytics().Let(quiet => new AssertionSystem(new AssertionSystemSettings { SendAnalyticOnError = false }, quiet).IsEqual(0, 42, "m")).Sent);
    }

    [Fact]
    public void Enumeration_objects_parse_by_name_and_fall_back_to_the_default()
    {
        using var log = new LogCapture();
        Assert.Same(Materials.STONE, EnumBaseType.Parse<Materials>("  stone "));
        Assert.True(Materials.WOOD.Value == Materials.STONE.Value + 1);
        // An unknown name gives the type's GetDefaultValue, WOOD, and one logged error.
        Assert.Same(Materials.WOOD, EnumBaseType.Parse<Materials>("gold"));
        Assert.Equal(["gold is not defined for type Materials"], log.Errors);
        Assert.True(null != Materials.STONE);
        Assert.False((Materials?)null != null);
        Assert.Equal("STONE", Materials.STONE.ToString());
        // The order runs backwards: STONE has the lower value but compares as greater than WOOD.
        Assert.True(Materials.STONE.CompareTo(Materials.WOOD) > 0);
        Assert.Equal(-1, Materials.STONE.CompareTo(null));
    }

    [Fact]
    public void Template_repository_caches_rows_and_misses()
    {
        using var log = new LogCapture();
        var rows = new Rows();
        Assert.Null(rows.Find("X"));
        // The second miss on X is answered from the cache, so X is logged only once.
        Assert.Null(rows.Find("X"));
        Assert.Null(rows.Find(null));
        Assert.Equal("A", rows.Find("A"));
        Assert.Null(rows.Find("N"));
        // A leads because Find cached it first; B and C follow in table order, and N is left out
        // since it converted to null. The four conversions are A and N from Find, then B and C
        // here, with no row converted twice.
        Assert.Equal(["A", "B", "C"], rows.StaticModels);
        Assert.Equal(4, rows.Conversions);
        Assert.Equal(["could not find any static model with id = X", "id cant be null!"], log.Errors);
    }

    [Fact]
    public void A_full_pass_that_fails_keeps_the_rows_converted_so_far_and_resumes_after_them()
    {
        var rows = new Rows { Failing = "c" };
        // The pass takes the rows in table order, so B and A are converted before C throws.
        Assert.Throws<InvalidOperationException>(() => rows.StaticModels);
        Assert.Equal(2, rows.Conversions);
        rows.Failing = null;
        Assert.Equal(["B", "A", "C"], rows.StaticModels);
        // The second pass converts only C and N: 2 + 2 = 4.
        Assert.Equal(4, rows.Conversions);
    }

    [Fact]
    public void Globals_fall_back_to_the_callers_default()
    {
        using var log = new LogCapture();
        var globals = new GlobalsSystem(new Globals());
        // The caller's default covers a missing row. X is asked for twice here but logged once.
        Assert.Equal(7, globals.GetInt("X", 7));
        Assert.False(globals.TryGetInt("X", out var missing));
        Assert.Equal(0, missing);
        // A null string falls back to the default, but the float below is a stored 0 and is
        // returned as it is, not replaced by 9.
        Assert.Equal("fallback", globals.GetString("N", "fallback"));
        Assert.Equal(0f, globals.GetFloat("N", 9f));
        Assert.True(globals.GetBool("S", false));
        Assert.Equal(["#GLOBALS# could not find static model for global with id = X"], log.Errors);
    }

    [Fact]
    public void Dynamic_ids_count_within_a_run()
    {
        var ids = new DynamicIdsSystem(new FixedTime(1700000000));
        // An id is a running number followed by the timestamp. A new system counts from 0 again,
        // so ids from different runs are told apart only by the time.
        Assert.Equal(["0_1700000000", "1_1700000000"], new[] { ids.GetDynamicId(), ids.GetDynamicId() });
        Assert.Equal("0_1700000000", new DynamicIdsSystem(new FixedTime(1700000000)).GetDynamicId());
    }

    [Fact]
    public void Vocabulary_operations()
    {
        Assert.True(ChestsConstants.IsChestReward("rare_chest"));
        Assert.False(ChestsConstants.IsChestReward("chest"));
        // Null is an accepted input and simply not a chest, and the bare word "chest" is not one
        // either.
        Assert.False(ChestsConstants.IsChestReward(null));
        Assert.Equal(eRotatingEventReward.RESOURCE, RotatingEventRewardUtils.ToRotatingEventReward("resource"));
        // A word without a matching reward maps to NONE and does not throw.
        Assert.Equal(eRotatingEventReward.NONE, RotatingEventRewardUtils.ToRotatingEventReward("bonus"));
        Assert.Equal("card_witch_gold", WitchConstants.GetCardSpriteName("gold"));
        Assert.Equal("card_witch_super_attack", WitchConstants.SUPER_ATTACK_CARD_SPRITE_NAME);
        Assert.Equal("Duskwold_Art/UI Resources/Banner Events", ResourcesSubdirectories.BANNER_EVENTS_DIR);
        // Fixed counts: adding or removing an offer id or a star rank means changing these numbers
        // as well.
        Assert.Equal(10, ShopConstants.ShopOfferIds.Count);
        Assert.Equal(30, Enum.GetValues<eHeroStarRank>().Length);
    }
}
