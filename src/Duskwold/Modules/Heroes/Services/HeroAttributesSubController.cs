/*
 * Works out one hero's attribute values on demand and stores no results. A value starts from the
 * tier's configured attribute, and Boosts adds the skill bonuses of this hero and of the rest of
 * the roster. Task values build on the general value and add the boosts of that task. The Rounded
 * methods floor only the final sum, and the roster comes as a function so that each calculation
 * reads its current state.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.Modules.Heroes.Services;

/// <summary>Attribute values: the tier's base and growth, the hero's own power-ups and the other heroes' global ones.</summary>
public sealed class HeroAttributesSubController(IHeroController owner, HeroModel hero, IHeroSkillsSubController skills,
    Func<IReadOnlyList<IHeroController>> roster) : IHeroAttributesSubController
{
    public float GetAttributeValue(eHeroAttribute attribute) => hero.IsUnlocked ? GetAttributeValue(attribute, hero.Tier, hero.Level) : 0f;

    public float GetAttributeValue(eHeroAttribute attribute, int tier, int level)
    {
        // A missing tier or attribute gives 0 before any boost is added, so a bonus cannot create
        // an attribute the hero does not have.
        var model = hero.StaticModel.GetTierStaticSafe(tier)?.Attributes.GetAttribute(attribute);
        if (model == null)
        {
            return 0f;
        }
        return model.GetCurrentValue(tier, level) + Boosts(attribute.ToString(), eHeroTask.any);
    }

    public int GetAttributeValueRounded(eHeroAttribute attribute) => Floor(GetAttributeValue(attribute));

    public int GetAttributeValueRounded(eHeroAttribute attribute, int tier, int level) => Floor(GetAttributeValue(attribute, tier, level));

    public float GetAttributeValueForTask(eHeroAttribute attribute, eHeroTask task) =>
        GetAttributeValueForTask(attribute, hero.Tier, hero.Level, task);

    public int GetAttributeValueForTaskRounded(eHeroAttribute attribute, eHeroTask task) => Floor(GetAttributeValueForTask(attribute, task));

    public float GetAttributeValueForTask(eHeroAttribute attribute, int tier, int level, eHeroTask task)
    {
        var value = GetAttributeValue(attribute, tier, level);
        // The general value already contains the boosts for any, so adding them again would count
        // them twice. For battle, a general value of 50 with a battle boost of 5 gives 55.
        if (task != eHeroTask.any && hero.StaticModel.GetTierStaticSafe(tier)?.Attributes.GetAttribute(attribute) != null)
        {
            value += Boosts(attribute.ToString(), task);
        }
        return value;
    }

    public int GetAttributeValueForTaskRounded(eHeroAttribute attribute, int tier, int level, eHeroTask task) =>
        Floor(GetAttributeValueForTask(attribute, tier, level, task));

    /// <summary>The highest attribute for the task; on equal values the later attribute wins.</summary>
    public eHeroAttribute GetHighestAttributeForTask(eHeroTask task, out int attributeValue)
    {
        var best = eHeroAttribute.Strength;
        // The lowest int lets the first attribute win even at 0. Without attributes the result is
        // Strength with int.MinValue, which callers have to expect.
        attributeValue = int.MinValue;
        var attributes = hero.StaticModel.GetTierStaticSafe(hero.Tier)?.Attributes.Attributes ?? [];
        foreach (var (attribute, _) in attributes)
        {
            // Floored values are compared, so 10.2 and 10.9 tie at 10.
            var value = GetAttributeValueForTaskRounded(attribute, task);
            if (value >= attributeValue)
            {
                best = attribute;
                attributeValue = value;
            }
        }
        return best;
    }

    private float Boosts(string name, eHeroTask task)
    {
        var value = skills.GetTotalEffectCurrentBonus(eHeroSkillEffect.POWERUP, name, task)
            + skills.GetTotalEffectCurrentBonus(eHeroSkillEffect.POWERUP, HeroesConstants.SKILL_TARGET_ANY, task);
        foreach (var other in roster())
        {
            // The hero's own global power-ups are left out, so they help only the others.
            if (other == owner)
            {
                continue;
            }
            // These bonuses arrive already rounded for each hero and target, so fractions from
            // different heroes do not add up to an extra point.
            value += other.Skills.GetTotalEffectCurrentBonusRounded(eHeroSkillEffect.POWERUP_GLOBAL, name, task)
                + other.Skills.GetTotalEffectCurrentBonusRounded(eHeroSkillEffect.POWERUP_GLOBAL, HeroesConstants.SKILL_TARGET_ANY, task);
        }
        return value;
    }

    /// <summary>
    /// Rounds toward negative infinity: 12.9 becomes 12 and -0.5 becomes -1, where a plain cast
    /// would give 0.
    /// </summary>
    private static int Floor(float value) => (int)MathF.Floor(value);
}
