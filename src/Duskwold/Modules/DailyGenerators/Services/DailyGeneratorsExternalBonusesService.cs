/*
 * Supplies DailyGeneratorsSystem with multipliers, which scale a generator's configured amounts,
 * and with extras, which are added on top unscaled. Multipliers start at 1 and grow by the sum of
 * the bonuses. Extras are whole amounts, because each hero's share and each improvement's share is
 * floored before it is added. The extras are worked out in two methods, for one currency and for
 * all of them, so a change to the rules in one needs checking against the other.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.DailyGenerators.Domain;

namespace Duskwold.Modules.DailyGenerators.Services;

/// <summary>
/// The castle's research (read directly: advisors do not count here) and the skills of unlocked heroes seated in
/// castle rooms, walked anew on every query. The generators ask every frame, so the heroes are walked by index: no
/// iterator or closure per call.
/// </summary>
public sealed class DailyGeneratorsExternalBonusesService(ICastleImprovementsSystem improvements, IHeroesSystem heroes)
    : IDailyGeneratorsExternalBonusesService
{
    private const string Any = "any";

    private IEnumerable<IHeroController> UnlockedHeroes => heroes.Heroes.Where(h => h.Model.IsUnlocked);

    private IEnumerable<ICastleImprovementController> DailyImprovements =>
        improvements.Improvements.Where(i => i.Level > 0 && i.BonusType == eBonusType.KINGDOM_DAILY_GENERATION);

    /// <summary>
    /// The type's enum name is the bonus target, so renaming an enum member changes which
    /// improvements match.
    /// </summary>
    public float GetGeneratorTypeMultiplier(eDailyGeneratorType type) =>
        1f + improvements.GetTotalImprovementsValue(eBonusType.KINGDOM_DAILY_GENERATION_BONUS, type.ToString());

    /// <summary>
    /// Castle and hero bonuses add up rather than compound: 0.2 from improvements and 0.1 from a
    /// hero give 1.3, not 1.32.
    /// </summary>
    public float GetGeneratedResourceMultiplier(string currency)
    {
        var multiplier = improvements.GetTotalImprovementsValue(eBonusType.KINGDOM_RESOURCE_GENERATION_BONUS, currency) + 1f;
        var all = heroes.Heroes;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].Model.IsUnlocked)
                multiplier += all[i].Skills.GetTotalEffectCurrentBonus(eHeroSkillEffect.KINGDOM_RESOURCE_GENERATION_BONUS, currency, eHeroTask.castle);
        }
        return multiplier;
    }

    public double GetExtraGeneratedResource(string currency)
    {
        var extra = 0d;
        var all = heroes.Heroes;
        for (var i = 0; i < all.Count; i++)
        {
            // The floor is taken per hero, so two heroes at 1.6 each add 2 in all, not 3.
            if (all[i].Model.IsUnlocked)
                extra += MathF.Floor(all[i].Skills.GetTotalEffectCurrentBonus(eHeroSkillEffect.PRODUCE_DAILY, currency, eHeroTask.castle));
        }
        foreach (var improvement in DailyImprovements.Where(i => i.BonusTarget == currency))
            extra += MathF.Floor(improvement.CurrentBonus);
        return extra;
    }

    public IReadOnlyDictionary<string, double> GetExtraGeneratedResources()
    {
        var totals = new Dictionary<string, double>(StringComparer.Ordinal);
        // GetSkillCurrentBonus is given no task, so the castle seat is tested here.
        foreach (var hero in UnlockedHeroes.Where(h => h.Assignment.AssignmentType == eHeroAssignment.CastleRoom))
        {
            // One hero's skills for the same target are summed before the floor: 0.6 and 0.6 make
            // 1.2 and add 1, where flooring each would add 0.
            var perTarget = new Dictionary<string, float>(StringComparer.Ordinal);
            foreach (var skill in hero.Skills.UnlockedSkills.Where(s => s.Model.StaticModel.Effect.Type == eHeroSkillEffect.PRODUCE_DAILY))
            {
                var target = skill.Model.StaticModel.Effect.Target;
                perTarget[target] = perTarget.GetValueOrDefault(target) + hero.Skills.GetSkillCurrentBonus(skill.Model.StaticModel.Id);
            }
            foreach (var (target, sum) in perTarget)
                totals[target] = totals.GetValueOrDefault(target) + MathF.Floor(sum);
        }
        // An improvement aimed at "any" names no single currency and so gets no entry of its own.
        foreach (var improvement in DailyImprovements.Where(i => i.BonusTarget != Any))
            totals[improvement.BonusTarget] = totals.GetValueOrDefault(improvement.BonusTarget) + MathF.Floor(improvement.CurrentBonus);
        return totals;
    }
}
