namespace Duskwold.Modules.Heroes.Domain;

/// <summary>A hero's skill; level index 0 is skill level 1.</summary>
public interface IHeroSkillStaticModel
{
    string Id { get; }

    string HeroId { get; }

    IHeroSkillEffectStaticModel Effect { get; }

    IReadOnlyList<IHeroSkillLevelStaticModel> Levels { get; }

    string LocalizationKey { get; }

    string Icon { get; }

    int MaxLevel { get; }
}
