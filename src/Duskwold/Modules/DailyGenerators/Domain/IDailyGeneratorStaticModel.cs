using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.DailyGenerators.Domain;

/// <summary>A city's or a location's daily income: its currencies in order (a currency may come more than once).</summary>
public interface IDailyGeneratorStaticModel
{
    string Id { get; }

    eDailyGeneratorType Type { get; }

    IReadOnlyList<IDailyGeneratorCurrencyStaticModel> Currencies { get; }
}
