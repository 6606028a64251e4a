using Duskwold.Engine;
using Duskwold.Framework.Shared.Repositories;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.DailyGenerators.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.DailyGenerators.Services;

/// <summary>
/// The "dailyGenerators" rows, converted once: currencies paired with amounts up to the shorter list, the jewel
/// placeholders turned into the player's jewels, a type that does not parse taken as Unknown (after an error line).
/// </summary>
public sealed class DailyGeneratorsRepository(DuskwoldGameStaticModel configuration, IJewelsService jewels, Log log)
    : TemplateRepository<DailyGeneratorGameStaticModel, IDailyGeneratorStaticModel>, IDailyGeneratorsRepository
{
    protected override IReadOnlyDictionary<string, DailyGeneratorGameStaticModel> GetGameStaticModels() =>
        configuration.dailyGenerators ?? new Dictionary<string, DailyGeneratorGameStaticModel>();

    protected override IDailyGeneratorStaticModel Convert(DailyGeneratorGameStaticModel raw)
    {
        var type = eDailyGeneratorType.Unknown;
        if (Enum.GetNames<eDailyGeneratorType>().Contains(raw.type, StringComparer.Ordinal))
            type = Enum.Parse<eDailyGeneratorType>(raw.type);
        else
            log.Error("could not parse " + raw.type + " as eDailyGeneratorType");
        var currencies = new List<IDailyGeneratorCurrencyStaticModel>();
        for (var i = 0; i < Math.Min(raw.currencies.Count, raw.amounts.Count); i++)
            currencies.Add(new DailyGeneratorCurrencyStaticModel(jewels.TransformJewel(raw.currencies[i]), raw.amounts[i]));
        return new DailyGeneratorStaticModel(raw.id, type, currencies);
    }
}
