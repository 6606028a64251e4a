/*
 * Ties a skill to its hero, effect and levels; MaxLevel is passed in, not computed from Levels.
 */
namespace Duskwold.Modules.Heroes.Domain;

public sealed record HeroSkillStaticModel(string Id, string HeroId, IHeroSkillEffectStaticModel Effect,
    IReadOnlyList<IHeroSkillLevelStaticModel> Levels, string LocalizationKey, string Icon, int MaxLevel) : IHeroSkillStaticModel;
