/*
 * Answers bonus and price queries from a copied list of rows, both through Row, so the two treat
 * out-of-range levels alike. An empty table gives a maximum level of 0, a bonus of 0 and no costs.
 */
namespace Duskwold.Modules.Improvements.Domain;

/// <summary>Levels as a table, row i being level i + 1; a level past the table reads its last row.</summary>
public sealed class ImprovementFixedLevelsStaticModel(IEnumerable<ImprovementFixedLevelStaticModel> levels) : ImprovementBaseLevelsStaticModel
{
    private readonly List<ImprovementFixedLevelStaticModel> _levels = levels.ToList();

    public IReadOnlyList<ImprovementFixedLevelStaticModel> Rows => _levels;

    public override int MaxLevel => _levels.Count;

    public override float GetBonusForLevel(int level) => Row(level)?.Bonus ?? 0f;

    public override IEnumerable<KeyValuePair<string, double>> GetCostsForLevel(int level)
    {
        if (Row(level) is not { } row)
            yield break;
        foreach (var cost in row.Costs)
            yield return new KeyValuePair<string, double>(cost.ResourceType, cost.Cost);
    }

    /// <summary>
    /// With three rows, levels 0 and 1 both read index 0, level 3 reads index 2, and so does level
    /// 5.
    /// </summary>
    private ImprovementFixedLevelStaticModel? Row(int level) => _levels.Count == 0 ? null : _levels[Math.Clamp(level - 1, 0, _levels.Count - 1)];
}
