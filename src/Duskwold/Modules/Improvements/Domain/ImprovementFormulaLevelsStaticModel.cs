namespace Duskwold.Modules.Improvements.Domain;

/// <summary>
/// Levels by formula: the bonus grows by the same step per level and each cost along its exponential curve, floored.
/// Neither stops at the level count, so the "next level" of a maxed improvement reads one level further.
/// </summary>
public sealed class ImprovementFormulaLevelsStaticModel(int levelCount, float bonusPerLevel, IEnumerable<ImprovementFormulaLevelResourceStaticModel> resourceCosts)
    : ImprovementBaseLevelsStaticModel
{
    private readonly List<ImprovementFormulaLevelResourceStaticModel> _costs = resourceCosts.ToList();

    public IReadOnlyList<ImprovementFormulaLevelResourceStaticModel> ResourceCosts => _costs;

    public float BonusPerLevel { get; } = bonusPerLevel;

    public override int MaxLevel { get; } = levelCount;

    public override float GetBonusForLevel(int level) => BonusPerLevel * level;

    public override IEnumerable<KeyValuePair<string, double>> GetCostsForLevel(int level)
    {
        foreach (var cost in _costs)
            yield return new KeyValuePair<string, double>(cost.ResourceType, Math.Floor(cost.Cost.CalculateValueForLevel(Math.Max(level, 1))));
    }
}
