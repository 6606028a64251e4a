/*
 * Builds one controller per configured row and adds up what the unlocked ones give per day. Each
 * currency entry is scaled by its generator's type multiplier and its currency's multiplier and
 * floored on its own, then the extras from heroes and research are added. Initialize must come
 * before the queries; without it, or after Dispose, there are no generators and the totals hold
 * only the extras. Unlocking is asked lazily, through each controller, while a total is being
 * built.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.DailyGenerators.Domain;

namespace Duskwold.Modules.DailyGenerators.Services;

/// <summary>
/// The daily generators of the configuration and the income they give per day. Nothing is cached but each
/// generator's unlocked flag, so every answer follows the castle's and the heroes' bonuses at once.
/// </summary>
public sealed class DailyGeneratorsSystem(
    IDailyGeneratorsRepository repository,
    IDailyGeneratorsExternalBonusesService bonuses,
    DiContainer container,
    Log log) : IDailyGeneratorsSystem
{
    /// <summary>
    /// Keyed by generator id; null before Initialize and after Dispose, which Controllers turns
    /// into an empty sequence.
    /// </summary>
    private Dictionary<string, DailyGeneratorController>? _generators;

    public IEnumerable<IDailyGeneratorController> Generators => Controllers;

    private IEnumerable<DailyGeneratorController> Controllers => _generators?.Values ?? Enumerable.Empty<DailyGeneratorController>();

    public void Initialize()
    {
        _generators = new Dictionary<string, DailyGeneratorController>(StringComparer.Ordinal);
        foreach (var staticModel in repository.StaticModels)
        {
            var controller = container.Instantiate<DailyGeneratorController>(new DailyGeneratorModel(staticModel));
            controller.Initialize();
            // A later row with the same id replaces the earlier one.
            _generators[staticModel.Id] = controller;
        }
    }

    public void Dispose()
    {
        foreach (var generator in Controllers) generator.Dispose();
        _generators?.Clear();
        _generators = null;
    }

    public double GetGeneratedAmount(string currency)
    {
        // Asked once, before the loop, since the currency is the same for each matching entry.
        var currencyMultiplier = bonuses.GetGeneratedResourceMultiplier(currency);
        var total = 0d;
        foreach (var generator in Controllers.Where(g => g.IsUnlocked))
        {
            var typeMultiplier = bonuses.GetGeneratorTypeMultiplier(generator.Model.StaticModel.Type);
            // A generator may list the currency more than once, and each such entry is floored
            // separately. With a type multiplier of 1.5, a currency multiplier of 1.3 and an
            // amount of 5, an entry gives floor(9.75) = 9.
            foreach (var entry in generator.Model.StaticModel.Currencies.Where(e => e.Currency == currency))
                total += EntryAmount(typeMultiplier, currencyMultiplier, entry.Amount);
        }
        // The extra is already floored and is not multiplied again.
        return total + bonuses.GetExtraGeneratedResource(currency);
    }

    public IReadOnlyDictionary<string, double> GetGeneratedResources()
    {
        var totals = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var generator in Controllers.Where(g => g.IsUnlocked))
        {
            var typeMultiplier = bonuses.GetGeneratorTypeMultiplier(generator.Model.StaticModel.Type);
            // The currency multiplier is asked per entry, because one generator can give several
            // currencies.
            foreach (var entry in generator.Model.StaticModel.Currencies)
                Add(totals, entry.Currency, EntryAmount(typeMultiplier, bonuses.GetGeneratedResourceMultiplier(entry.Currency), entry.Amount));
        }
        // A currency that no unlocked generator lists can still enter the totals here.
        foreach (var (currency, extra) in bonuses.GetExtraGeneratedResources())
            Add(totals, currency, extra);
        return totals;
    }

    /// <summary>
    /// Gives one generator's own income, without the extras, which belong to no generator. An
    /// unknown id logs an error and yields an empty result, not null; a locked generator yields an
    /// empty result without an error.
    /// </summary>
    public IReadOnlyDictionary<string, double> GetGeneratedResources(string generatorId, bool skipUnlockedCheck)
    {
        var totals = new Dictionary<string, double>(StringComparer.Ordinal);
        if (_generators?.GetValueOrDefault(generatorId) is not { } generator)
        {
            log.Error("#DAILY_GENERATORS# could not find generator with id = " + generatorId);
            return totals;
        }
        // With skipUnlockedCheck set, IsUnlocked is not read at all, so looking at a locked
        // generator's income leaves its cached flag untouched.
        if (!skipUnlockedCheck && !generator.IsUnlocked) return totals;
        var typeMultiplier = bonuses.GetGeneratorTypeMultiplier(generator.Model.StaticModel.Type);
        foreach (var entry in generator.Model.StaticModel.Currencies)
            Add(totals, entry.Currency, EntryAmount(typeMultiplier, bonuses.GetGeneratedResourceMultiplier(entry.Currency), entry.Amount));
        return totals;
    }

    /// <summary>One entry's amount per day, in single precision as the income has always been figured.</summary>
    private static double EntryAmount(float typeMultiplier, float currencyMultiplier, int amount) =>
        MathF.Floor(typeMultiplier * (currencyMultiplier * amount));

    /// <summary>
    /// A missing currency counts as 0, so the first amount creates the entry and later ones add to
    /// it.
    /// </summary>
    private static void Add(Dictionary<string, double> totals, string currency, double amount) =>
        totals[currency] = totals.GetValueOrDefault(currency) + amount;
}
