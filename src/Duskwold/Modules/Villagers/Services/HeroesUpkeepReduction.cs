using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Villagers.Domain;

namespace Duskwold.Modules.Villagers.Services;

/// <summary>The heroes' upkeep reduction: the skills for "any" of every unlocked hero, each counting only while its
/// hero sits in a castle room. The header's rates ask for it every frame: the heroes are walked by index.</summary>
public sealed class HeroesUpkeepReduction : IUpkeepReductionSource
{
    [Inject] private IHeroesSystem _heroes = null!;

    public float GetReduction(string resource)
    {
        var heroes = _heroes.Heroes;
        var total = 0f;
        for (var i = 0; i < heroes.Count; i++)
        {
            if (heroes[i].Model.IsUnlocked)
                total += heroes[i].Skills.GetTotalEffectCurrentBonus(eHeroSkillEffect.CITY_UPKEEP_REDUCTION, HeroesConstants.SKILL_TARGET_ANY, eHeroTask.castle);
        }
        return total;
    }
}
