using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>The category output skills of unlocked heroes seated in a castle room, one modifier per matching learnt
/// skill whatever its value. A skill aimed at "any" is no wildcard: it matches only a category named so.</summary>
public sealed class OutputAmountHeroesModifierProvider : IBonusModifierProvider
{
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private IHeroesSystem _heroes = null!;

    public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "")
    {
        if (!_buildings.TryFind(id, out var building) || building == null)
            yield break;
        var category = building.Model.StaticModel.ResourcesCategory;
        if (string.IsNullOrEmpty(category))
            yield break;
        foreach (var hero in _heroes.Heroes)
        {
            if (!hero.Model.IsUnlocked || hero.Assignment.AssignmentType != eHeroAssignment.CastleRoom)
                continue;
            foreach (var skill in hero.Skills.UnlockedSkills)
            {
                var effect = skill.Model.StaticModel.Effect;
                if (effect.Type == eHeroSkillEffect.BUILDING_RESOURCE_CATEGORY_OUTPUT_BONUS && effect.Target == category)
                    yield return new BonusModifierInfo(eBonusModifierType.HeroSkill, skill.GetBonus()) { Extra1 = skill.Model.StaticModel.Id, Extra2 = hero.Model.StaticModel.Id };
            }
        }
    }
}
