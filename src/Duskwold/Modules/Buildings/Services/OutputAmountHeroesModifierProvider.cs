using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>The category output skills of unlocked heroes seated in a castle room, one modifier per matching learnt
/// skill whatever its value. A skill aimed at "any" is no wildcard: it matches only a category named so.</summary>
public sealed class OutputAmountHeroesModifierProvider : IBonusModifierProvider
{
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private IHeroesSystem _heroes = null!;

    private readonly BonusRecordsCache<string> _records = new();

    public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "")
    {
        if (!_buildings.TryFind(id, out var building) || building == null)
            return [];
        var category = building.Model.StaticModel.ResourcesCategory;
        if (string.IsNullOrEmpty(category))
            return [];
        _records.Begin();
        var heroes = _heroes.Heroes;
        for (var i = 0; i < heroes.Count; i++)
        {
            var hero = heroes[i];
            if (!hero.Model.IsUnlocked || hero.Assignment.AssignmentType != eHeroAssignment.CastleRoom)
                continue;
            foreach (var skill in hero.Skills.UnlockedSkills)
            {
                var effect = skill.Model.StaticModel.Effect;
                if (effect.Type == eHeroSkillEffect.BUILDING_RESOURCE_CATEGORY_OUTPUT_BONUS && effect.Target == category)
                    _records.Add(eBonusModifierType.HeroSkill, skill.GetBonus(), skill.Model.StaticModel.Id, hero.Model.StaticModel.Id);
            }
        }
        return _records.End(id);
    }
}
