/*
 * Checks the hero, rarity, quality, attribute, skill and artifact rows of the content model
 * against one another and against the units, combat skills, texts and sprites they refer to,
 * reporting each finding through the ContentCheckContext. Check loads the four tables that refer
 * to each other first, because the loops look rows up across them, then works out the highest tier
 * count and walks the tables one after another. Links are mostly built from ids: hero WARRIOR is
 * expected to have unit HERO_WARRIOR and attribute row ATT_WARRIOR. A failed check does not end
 * the pass; a hero without an attribute row just skips its own remaining checks.
 */
using System.Globalization;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.UI.Screens.Heroes.Views;

namespace Duskwold.Tests.Content.Rules;

/// <summary>Heroes, rarities, attributes, qualities, skills and artifacts.</summary>
public sealed class HeroRules : IContentRule
{
    /// <summary>
    /// Hero ids that must be present as rows, written without the "HERO_" prefix just as the
    /// table's own ids are.
    /// </summary>
    private static readonly string[] NamedHeroes = ["WARRIOR", "CLERIC", "WITCH"];

    public void Check(ContentCheckContext context)
    {
        var model = context.Model;
        var heroes = context.Rows(model.heroes, "heroes");
        var rarities = context.Rows(model.heroRarities, "heroRarities");
        var qualities = context.Rows(model.heroQualities, "heroQualities");
        var attributes = context.Rows(model.heroAttributes, "heroAttributes");
        // Starts from the enum's names, not from the rows, because the loop over the rows further
        // down cannot notice a rarity that has no row.
        foreach (var rarity in Enum.GetNames<eCollectionCardRarity>().Where(r => !rarities.ContainsKey(r)))
            context.Fail("heroRarities", rarity, "", "the rarity is missing");
        foreach (var named in NamedHeroes.Where(h => !heroes.ContainsKey(h)))
            context.Fail("heroes", named, "", "the hero is missing");
        // The longest max_level list of any rarity: lists of 3, 4 and 5 entries give 5, so each
        // quality below needs at least 5 base and 5 growth values. DefaultIfEmpty(0) keeps Max
        // from throwing on an empty table; the count is then 0 and any quality is long enough.
        var tierCount = rarities.Values.Select(r => r.max_level.Count).DefaultIfEmpty(0).Max();

        foreach (var (id, hero) in heroes)
        {
            // The prefix is added when the unit is looked up, so an id HERO_WITCH would search for
            // the unit HERO_HERO_WITCH.
            if (id.StartsWith("HERO_", StringComparison.Ordinal))
                context.Fail("heroes", id, "id", "hero ids carry no \"HERO_\" prefix (the unit id adds it)");
            context.Member<eCollectionCardRarity>("heroes", id, "rarity", hero.rarity);
            context.Exists("heroes", id, "id", "HERO_" + id, model.units, "units");
            // Two name keys are checked, one from localization_key as written and one from the
            // upper-cased id, so both texts must exist when the two differ.
            context.Text("heroes", id, "localization_key", "HEROES", "HERO_" + hero.localization_key + "_NAME");
            context.Text("heroes", id, "id", "HEROES", "HERO_" + id.ToUpperInvariant() + "_NAME");
            // Sprite names take the id in lower case: WITCH needs icon_card_witch and
            // icon_hero_witch_mini.
            context.Sprite("heroes", id, "id", "icon_card_" + id.ToLowerInvariant());
            context.Sprite("heroes", id, "id", "icon_hero_" + id.ToLowerInvariant() + "_mini");
            // The remaining checks of this hero read the attribute row, so without one the loop
            // moves on to the next hero.
            if (!attributes.TryGetValue("ATT_" + id, out var attribute))
            {
                context.Fail("heroes", id, "id", "the attribute row ATT_" + id + " is missing");
                continue;
            }
            // The row was found by its key, and hero_id states the same link a second time; the
            // two have to agree.
            if (attribute.hero_id != id)
                context.Fail("heroAttributes", attribute.id, "hero_id", "names \"" + attribute.hero_id + "\", not the hero of its id");
            foreach (var (field, list) in new[] { ("base_qualities", attribute.base_qualities), ("growth_qualities", attribute.growth_qualities) })
            {
                // The length must match the number of eHeroAttribute values exactly, so a list
                // that is too long fails as well as one that is too short.
                if (list.Count != Enum.GetValues<eHeroAttribute>().Length)
                    context.Fail("heroAttributes", attribute.id, field, "holds " + list.Count + " qualities, one per attribute is needed");
                foreach (var quality in list)
                    context.Exists("heroAttributes", attribute.id, field, quality, qualities, "heroQualities");
            }
        }
        foreach (var (id, rarity) in rarities)
        {
            context.Paired("heroRarities", id, "fragments", rarity.fragments.Count, "max_level", rarity.max_level.Count);
            context.Paired("heroRarities", id, "cost_currencies", rarity.cost_currencies.Count, "cost_amounts", rarity.cost_amounts.Count);
            // levelup_resources is the common side of this comparison and the next, so the base
            // costs and the growths are both measured against the same list.
            context.Paired("heroRarities", id, "levelup_resources", rarity.levelup_resources.Count, "levelup_base_costs", rarity.levelup_base_costs.Count);
            context.Paired("heroRarities", id, "levelup_resources", rarity.levelup_resources.Count, "levelup_cost_growths", rarity.levelup_cost_growths.Count);
            context.Currencies("heroRarities", id, "levelup_resources", rarity.levelup_resources, jewelAliases: true);
            context.NoRepeats("heroRarities", id, "levelup_resources", rarity.levelup_resources);
            // cost_currencies holds one inner list per tier, and repeats are looked for within a
            // tier: the same currency may appear in two tiers. The index in the field name counts
            // from 0.
            for (var tier = 0; tier < rarity.cost_currencies.Count; tier++)
            {
                context.Currencies("heroRarities", id, "cost_currencies", rarity.cost_currencies[tier], jewelAliases: true);
                context.NoRepeats("heroRarities", id, "cost_currencies[" + tier + "]", rarity.cost_currencies[tier]);
            }
            // Zip pairs each maximum with the next: 10, 20, 20 gives (10, 20) and (20, 20), and
            // the second pair fails because the rise must be strict. A list of one entry or none
            // yields no pairs and passes.
            if (rarity.max_level.Zip(rarity.max_level.Skip(1)).Any(p => p.Second <= p.First))
                context.Fail("heroRarities", id, "max_level", "each tier's maximum level must be above the previous one");
        }
        foreach (var (id, quality) in qualities)
        {
            if (quality.base_values.Count < tierCount || quality.growth_values.Count < tierCount)
                context.Fail("heroQualities", id, "base_values", "covers fewer than the " + tierCount + " hero tiers");
        }
        foreach (var (id, skill) in context.Rows(model.heroSkills, "heroSkills"))
        {
            context.Exists("heroSkills", id, "hero_id", skill.hero_id, heroes, "heroes");
            context.Member<eHeroTask>("heroSkills", id, "context", skill.context);
            context.Paired("heroSkills", id, "required_rank", skill.required_rank.Count, "base_value", skill.base_value.Count);
            // Fewer levels than values is accepted; more is not, as the extra levels would have no
            // value.
            if (skill.levels > skill.base_value.Count)
                context.Fail("heroSkills", id, "levels", "more levels than \"base_value\" has values");
            context.Paired("heroSkills", id, "level_up_currencies", skill.level_up_currencies.Count, "level_up_amounts", skill.level_up_amounts.Count);
            foreach (var level in skill.level_up_currencies)
                context.Currencies("heroSkills", id, "level_up_currencies", level, jewelAliases: true);
            // effect_target is treated as a currency just for this target type, since its meaning
            // depends on the kind of target.
            if (skill.target_type == "currency")
                context.Currency("heroSkills", id, "effect_target", skill.effect_target, jewelAliases: true);
            if (skill.effect_id == eHeroSkillEffect.BUILDING_RESOURCE_CATEGORY_OUTPUT_BONUS && skill.effect_target == HeroesConstants.SKILL_TARGET_ANY)
                context.Fail("heroSkills", id, "effect_target", "\"any\" is no wildcard for a category bonus; name the category");
            if (skill.effect_id == eHeroSkillEffect.BATTLE_SKILL)
            {
                // Each level of a battle skill needs its own combat skill, with levels counted
                // from 1 and padded to two digits: hero WITCH, skill HEX, level 3 looks for
                // HERO_WITCH_HEX_LVL_03.
                for (var level = 1; level <= skill.levels; level++)
                    context.Exists("heroSkills", id, "levels", string.Format(CultureInfo.InvariantCulture, "HERO_{0}_{1}_LVL_{2:D2}", skill.hero_id, id, level),
                        model.combatSkills, "combatSkills");
            }
            context.Text("heroSkills", id, "localization", "SKILLS", skill.localization + "_NAME");
            context.Text("heroSkills", id, "localization", "SKILLS", skill.localization + "_DESC");
            context.Sprite("heroSkills", id, "icon", skill.icon);
        }
        // the hero popup's skills panel has a button for each of a hero's skills, and room for this many
        foreach (var (heroId, count) in context.Rows(model.heroSkills, "heroSkills").Values.GroupBy(s => s.hero_id).Select(g => (g.Key, g.Count())))
        {
            // Exactly MaxSkills still fits. A hero with no skills forms no group and is not looked
            // at here.
            if (count > HeroSkillsWidget.MaxSkills)
                context.Fail("heroes", heroId, "id", "has " + count + " skills; the hero popup shows " + HeroSkillsWidget.MaxSkills);
        }
        foreach (var (id, artifact) in context.Rows(model.artifacts, "artifacts"))
        {
            context.Exists("artifacts", id, "combat_skill_id", artifact.combat_skill_id, model.combatSkills, "combatSkills");
            // An artifact may go without a global bonus, which an empty bonus_id expresses; a
            // filled one must name an existing row.
            if (artifact.bonus_id.Length > 0)
                context.Exists("artifacts", id, "bonus_id", artifact.bonus_id, model.globalBonuses, "globalBonuses");
            context.Text("artifacts", id, "localization", "ARTIFACTS", artifact.localization + "_NAME");
            context.Text("artifacts", id, "localization", "ARTIFACTS", artifact.localization + "_DESC");
            context.Sprite("artifacts", id, "icon", artifact.icon);
            context.Sprite("artifacts", id, "icon_big", artifact.icon_big);
        }
    }
}
