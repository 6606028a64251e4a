using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.DailyGenerators.Domain;

/// <summary>What the castle's research and the heroes seated in castle rooms add to the daily income.</summary>
public interface IDailyGeneratorsExternalBonusesService
{
    double GetExtraGeneratedResource(string currency);

    IReadOnlyDictionary<string, double> GetExtraGeneratedResources();

    float GetGeneratedResourceMultiplier(string currency);

    float GetGeneratorTypeMultiplier(eDailyGeneratorType type);
}
