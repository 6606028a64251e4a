namespace Duskwold.Modules.ResourceGenerators.Domain;

/// <summary>What the managers, the castle and the heroes add to a generator.</summary>
public interface IResourceGeneratorExternalBonusesService
{
    float GetMaxAmountMultiplier(string resource);

    int GetMaxAmountFlatBonus(string resource);

    int GetProducedExtraAmount(string resource);

    float GetProducedAmountMultiplier(string resource);

    float GetSpeedMultiplier(string resource);
}
