using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Villagers.Domain;

namespace Duskwold.Modules.Villagers.Services;

/// <summary>The heroes' upkeep reduction: the skills for "any" of every unlocked hero, each counting only while its
/// hero sits in a castle room.</summary>
public sealed class HeroesUpkeepReduction : IUpkeepReductionSource
{
    [Inject] private IHeroesSystem _heroes = null!;

    public float GetReduction(string resource) => _heroes.Heroes.Where(h => h.Model.IsUnlocked)
        .Sum(h => h.Skills.GetTotalEffectCurrentBonus(eHeroSkillEffect.CITY_UPKEEP_REDUCTION, HeroesConstants.SKILL_TARGET_ANY, eHeroTask.castle));
}
