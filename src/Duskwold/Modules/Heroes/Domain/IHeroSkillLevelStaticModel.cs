namespace Duskwold.Modules.Heroes.Domain;

/// <summary>One level of a skill: its bonus, the hero tier it needs and its cost.</summary>
public interface IHeroSkillLevelStaticModel
{
    float Bonus { get; }

    int RequiredHeroTier { get; }

    IReadOnlyDictionary<string, double> Costs { get; }
}
