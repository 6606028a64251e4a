/*
 * Describes what a skill does and to whom, as a record compared by value.
 */
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Heroes.Domain;

public sealed record HeroSkillEffectStaticModel(eHeroSkillEffect Type, string Target, string TargetType, eHeroTask Task)
    : IHeroSkillEffectStaticModel;
