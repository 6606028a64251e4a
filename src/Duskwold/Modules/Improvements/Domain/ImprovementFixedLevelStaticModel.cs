namespace Duskwold.Modules.Improvements.Domain;

/// <summary>One row of a fixed level table: the level's bonus and its price.</summary>
public sealed class ImprovementFixedLevelStaticModel(float bonus, IEnumerable<ImprovementFixedLevelResourceStaticModel> costs)
{
    public float Bonus { get; } = bonus;

    public IReadOnlyList<ImprovementFixedLevelResourceStaticModel> Costs { get; } = costs.ToList();
}
