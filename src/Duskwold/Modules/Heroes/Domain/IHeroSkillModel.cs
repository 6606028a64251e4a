/*
 * Read-only view of a skill's progress, with the configuration it advances through.
 */
namespace Duskwold.Modules.Heroes.Domain;

public interface IHeroSkillModel
{
    int Level { get; }

    bool IsMaxed { get; }

    IReadOnlyDictionary<string, double> NextLevelCosts { get; }

    IHeroSkillStaticModel StaticModel { get; }
}
