/*
 * Common base of the table and formula level models; it leaves all three members to them.
 */
namespace Duskwold.Modules.Improvements.Domain;

public abstract class ImprovementBaseLevelsStaticModel : IImprovementLevelsStaticModel
{
    public abstract int MaxLevel { get; }

    public abstract float GetBonusForLevel(int level);

    public abstract IEnumerable<KeyValuePair<string, double>> GetCostsForLevel(int level);
}
