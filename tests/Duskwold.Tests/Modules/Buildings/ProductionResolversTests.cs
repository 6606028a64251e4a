/*
 * Pins down which bonus sources each production resolver consults and how their values combine. A
 * container is filled with one recording provider per source id, and the resolver under test is
 * instantiated from it, so its injected ids decide which providers it reaches. One test compares
 * the recorded questions with the expected order; the other gives the sources values and compares
 * the folded result. The providers of a world share one list of questions, which is cleared
 * between the walks.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.Services;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>
/// Which bonus sources each production resolver asks, in which order and for which kind of bonus, over providers that
/// write down every question they are asked.
/// </summary>
public sealed class ProductionResolversTests
{
    /// <summary>
    /// Sources that a given resolver must leave alone are bound too, so a question to one of them
    /// would show up in the record.
    /// </summary>
    private static readonly string[] ProviderIds =
    [
        BuildingsConstants.IMPROVEMENT_MODIFIER_ID, BuildingsConstants.OUTPUT_AMOUNT_WONDERS_MODIFIER_ID, BuildingsConstants.WORKERS_MODIFIER_ID,
        BuildingsConstants.OUTPUT_AMOUNT_MANAGER_MODIFIER_ID, BuildingsConstants.OUTPUT_AMOUNT_VIDEO_X2_MODIFIER_ID,
        BuildingsConstants.OUTPUT_AMOUNT_GEMS_X2_MODIFIER_ID, BuildingsConstants.OUTPUT_AMOUNT_CASTLE_IMPROVEMENTS_MODIFIER_ID,
        BuildingsConstants.OUTPUT_AMOUNT_HERO_SKILLS_MODIFIER_ID, BuildingsConstants.SPEED_WONDERS_MODIFIER_ID,
        BuildingsConstants.SPEED_CASTLE_MODIFIER_ID, BuildingsConstants.SPEED_EVENT_ARTIFACT_MODIFIER_ID, BuildingsConstants.INPUT_AMOUNT_CASTLE_MODIFIER_ID,
    ];

    private sealed class Asked(string id, List<string> questions, Dictionary<string, float> values) : IBonusModifierProvider
    {
        public IEnumerable<BonusModifierInfo> GetModifierInfos(string building, string extra = "")
        {
            // This is an iterator, so the question is written down when the result is enumerated,
            // not when the method is called, and again at each new enumeration. A source without a
            // value yields no record at all.
            questions.Add(id + ":" + extra);
            if (values.TryGetValue(id, out var value))
                yield return new BonusModifierInfo(eBonusModifierType.Improvement, value);
        }
    }

    private static IBonusResolver Resolver(string name, List<string> questions, Dictionary<string, float>? values = null)
    {
        var container = new DiContainer();
        foreach (var id in ProviderIds)
            container.Bind<IBonusModifierProvider>().WithId(id).FromInstance(new Asked(id, questions, values ?? new()));
        // The last arm takes the workshop time resolver for any other name, so a misspelt name in
        // a test row would not fail here.
        return name switch
        {
            "output amount" => container.Instantiate<OutputBuildingOutputAmountResolver>(),
            "output time" => container.Instantiate<OutputBuildingTimeReductionBonusResolver>(),
            "converter input" => container.Instantiate<OutputBuildingInputAmountReductionBonusResolver>(),
            "workshop input" => container.Instantiate<WorkshopBuildingInputAmountReductionBonusResolver>(),
            _ => container.Instantiate<WorkshopTimeReductionBonusResolver>(),
        };
    }

    [Theory]
    [InlineData("output amount",
        "OUTPUT_AMOUNT_WORKERS:OUTPUT_BONUS IMPROVEMENT_MODIFIER:OUTPUT_BONUS OUTPUT_AMOUNT_WONDERS:OUTPUT_BONUS OUTPUT_AMOUNT_CASTLE_IMPROVEMENTS:OUTPUT_BONUS OUTPUT_AMOUNT_HERO_SKILLS:OUTPUT_BONUS",
        "OUTPUT_AMOUNT_VIDEO_X2:OUTPUT_BONUS OUTPUT_AMOUNT_GEMS_X2:OUTPUT_BONUS OUTPUT_AMOUNT_MANAGER:OUTPUT_BONUS")]
    [InlineData("output time",
        "IMPROVEMENT_MODIFIER:PRODUCTION_SPEED_BONUS SPEED_CASTLE:PRODUCTION_SPEED_BONUS SPEED_WONDERS:PRODUCTION_SPEED_BONUS",
        "SPEED_EVENT_ARTIFACT:PRODUCTION_SPEED_BONUS")]
    [InlineData("converter input", "IMPROVEMENT_MODIFIER:INPUT_REDUCTION INPUT_AMOUNT_CASTLE:", "")]
    [InlineData("workshop input", "IMPROVEMENT_MODIFIER:INPUT_REDUCTION INPUT_AMOUNT_CASTLE:INPUT_REDUCTION", "")]
    [InlineData("workshop time",
        "IMPROVEMENT_MODIFIER:QUEUE_SPEED_BONUS OUTPUT_AMOUNT_WORKERS: SPEED_CASTLE:OUTPUT_SPEED_RESOURCE_BONUS",
        "SPEED_EVENT_ARTIFACT:QUEUE_SPEED_BONUS")]
    public void Each_resolver_asks_its_sources_in_order_for_its_kind_of_bonus_and_again_at_every_walk(string resolver, string percentages, string multipliers)
    {
        var questions = new List<string>();
        var bonuses = Resolver(resolver, questions);

        // ToList walks the whole sequence; without it the lazy providers would record nothing.
        _ = bonuses.GetPercentageModifiers("MILL").ToList();
        Assert.Equal(percentages, string.Join(" ", questions));
        questions.Clear();
        _ = bonuses.GetMultiplierModifiers("MILL").ToList();
        Assert.Equal(multipliers, string.Join(" ", questions));
        questions.Clear();
        // Two evaluations must ask twice, since a cached result would miss a bonus that changed in
        // between. For the output amount that is 5 percentage and 3 multiplier questions, so 2 x 8
        // = 16.
        bonuses.Evaluate("MILL", 1);
        bonuses.Evaluate("MILL", 1);
        // Removing empty entries keeps a resolver without multipliers from being counted as asking
        // one question more.
        Assert.Equal(2 * (percentages + " " + multipliers).Split(' ', StringSplitOptions.RemoveEmptyEntries).Length, questions.Count);
    }

    /// <summary>
    /// The output amount is 10 x (1 + 0.3 + 0.2 + 0.3) x (2 x 2 x 0.5) = 36. Times and inputs are
    /// divided instead: the output time is 1 / ((1 + 0.2 + 0.3) x 2), a third of its base, and the
    /// workshop time also counts the workers' 0.3, giving 1 / (1.8 x 2).
    /// </summary>
    [Theory]
    [InlineData("output amount", 10d, 1.8 * 10 * 2)]
    [InlineData("output time", 1d, 1 / (1.5 * 2))]
    [InlineData("converter input", 1d, 1 / 1.5)]
    [InlineData("workshop input", 1d, 1 / 1.5)]
    [InlineData("workshop time", 1d, 1 / (1.8 * 2))]
    public void The_sources_a_resolver_asks_fold_into_one_value(string resolver, double baseValue, double expected)
    {
        // the percentages a resolver asks for add up and its multipliers multiply (the manager's 0.5 halves the video's
        // and the gems' 4); a source the resolver does not ask counts for nothing
        var values = new Dictionary<string, float>
        {
            [BuildingsConstants.IMPROVEMENT_MODIFIER_ID] = 0.2f, [BuildingsConstants.OUTPUT_AMOUNT_WONDERS_MODIFIER_ID] = 0.3f,
            [BuildingsConstants.SPEED_CASTLE_MODIFIER_ID] = 0.3f, [BuildingsConstants.INPUT_AMOUNT_CASTLE_MODIFIER_ID] = 0.3f,
            [BuildingsConstants.WORKERS_MODIFIER_ID] = 0.3f,
            [BuildingsConstants.OUTPUT_AMOUNT_VIDEO_X2_MODIFIER_ID] = 2f, [BuildingsConstants.OUTPUT_AMOUNT_GEMS_X2_MODIFIER_ID] = 2f,
            [BuildingsConstants.OUTPUT_AMOUNT_MANAGER_MODIFIER_ID] = 0.5f, [BuildingsConstants.SPEED_EVENT_ARTIFACT_MODIFIER_ID] = 2f,
        };
        // The sources hold floats while the expected values are doubles, so they are compared to 5
        // decimals.
        Assert.Equal(expected, Resolver(resolver, [], values).Evaluate("MILL", baseValue), 5);
    }
}
