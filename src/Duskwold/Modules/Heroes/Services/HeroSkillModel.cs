/*
 * Holds one skill's level; Levels[Level] is the row of the next step, so IsMaxed must be tested
 * before it is read, as NextLevelCosts does.
 */
using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.Modules.Heroes.Services;

public sealed class HeroSkillModel(IHeroSkillStaticModel staticModel) : IHeroSkillModel
{
    private static readonly IReadOnlyDictionary<string, double> Empty = new Dictionary<string, double>();

    public int Level { get; set; }

    public bool IsMaxed => Level >= StaticModel.MaxLevel;

    public IReadOnlyDictionary<string, double> NextLevelCosts => IsMaxed ? Empty : StaticModel.Levels[Level].Costs;

    public IHeroSkillStaticModel StaticModel { get; } = staticModel;
}
