/*
 * Pairs a skill level's bonus with the hero tier and costs it asks for.
 */
namespace Duskwold.Modules.Heroes.Domain;

public sealed record HeroSkillLevelStaticModel(float Bonus, int RequiredHeroTier, IReadOnlyDictionary<string, double> Costs)
    : IHeroSkillLevelStaticModel;
