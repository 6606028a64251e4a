/*
 * Carries a generator's id, type and currencies; equality uses the list's own Equals, not its
 * contents.
 */
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.DailyGenerators.Domain;

public sealed record DailyGeneratorStaticModel(string Id, eDailyGeneratorType Type, IReadOnlyList<IDailyGeneratorCurrencyStaticModel> Currencies)
    : IDailyGeneratorStaticModel;
