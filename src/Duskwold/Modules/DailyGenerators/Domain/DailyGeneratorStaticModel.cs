using Duskwold.Framework.Shared;

namespace Duskwold.Modules.DailyGenerators.Domain;

public sealed record DailyGeneratorStaticModel(string Id, eDailyGeneratorType Type, IReadOnlyList<IDailyGeneratorCurrencyStaticModel> Currencies)
    : IDailyGeneratorStaticModel;
