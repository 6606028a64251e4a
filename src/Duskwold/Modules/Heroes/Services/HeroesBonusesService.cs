using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;

namespace Duskwold.Modules.Heroes.Services;

/// <summary>
/// Rest multiplier (1 − N) / (1 + P) over the hero's own rest skill and the rest-for-all skills of heroes seated in
/// castle rooms, plus the castle's rest bonus: speed-ups shorten the rest, maluses lengthen it.
/// </summary>
public sealed class HeroesBonusesService(IHeroesSystem heroes, ICastleRoomBonusesService castle) : IHeroesBonusesService
{
    public float GetHeroRestBonusMultiplier(IHeroController hero)
    {
        float positive = 0f, negative = 0f;
        void Count(float value)
        {
            if (value > 0)
            {
                positive += value;
            }
            else if (value < 0)
            {
                negative += value;
            }
        }
        Count(castle.GetTotalBonus(eBonusType.HERO_REST_SPEED_BONUS, HeroesConstants.SKILL_TARGET_ANY));
        Count(hero.Skills.GetTotalEffectCurrentBonus(eHeroSkillEffect.REST_SPEED_BONUS, HeroesConstants.SKILL_TARGET_ANY, eHeroTask.any));
        foreach (var other in heroes.Heroes)
        {
            if (other.Model.IsUnlocked)
            {
                Count(other.Skills.GetTotalEffectCurrentBonus(eHeroSkillEffect.REST_SPEED_BONUS_ALL, HeroesConstants.SKILL_TARGET_ANY, eHeroTask.castle));
            }
        }
        return (1f - negative) / (1f + positive);
    }
}
