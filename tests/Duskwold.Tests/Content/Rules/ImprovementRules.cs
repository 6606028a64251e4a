/*
 * Checks building improvements and then global bonuses, reporting what does not fit through the
 * ContentCheckContext. Check first gathers the building subtypes and the requirements of two
 * tables, as the loops look into them repeatedly. An improvement states its costs either as a
 * formula or as lists per level; both branches set the level count that the checks after them use.
 * A global bonus shares its id with its owner, so its owner type decides which table must hold
 * that id.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Server.Configuration;

namespace Duskwold.Tests.Content.Rules;

/// <summary>Building improvements and global bonuses.</summary>
public sealed class ImprovementRules : IContentRule
{
    /// <summary>Members of the global-bonus owner and context enumerations, matched exactly.</summary>
    private static readonly string[] OwnerTypes = ["Unknown", "Building", "Collection", "Artifact"];
    private static readonly string[] Contexts = ["Unknown", "BuildingType", "Global"];

    /// <summary>The bonus types the wonders' providers read from every global bonus, whoever owns it.</summary>
    private static readonly string[] WonderTypes = [nameof(eBonusType.COST_REDUCTION), nameof(eBonusType.OUTPUT_BONUS), nameof(eBonusType.PRODUCTION_SPEED_BONUS)];

    public void Check(ContentCheckContext context)
    {
        var model = context.Model;
        // Used for improvements and again for the targets of bonuses. A missing buildings table
        // yields an empty set, so each subtype lookup then fails as a finding instead of ending in
        // a null reference.
        var subtypes = (model.buildingsNew?.Values ?? Enumerable.Empty<BuildingGameStaticModel>())
            .Select(b => b.building_subtype).ToHashSet();
        // Joins the building and castle room requirements, either of which may be absent, and
        // ToList keeps the result because it is searched again for permanent improvements.
        var requirements = (model.requirements?.Values ?? Enumerable.Empty<RequirementGameStaticModel>())
            .Concat(model.castleRoomRequirements?.Values ?? Enumerable.Empty<RequirementGameStaticModel>()).ToList();
        foreach (var (id, improvement) in context.Rows(model.improvements, "improvements"))
        {
            if (!subtypes.Contains(improvement.building_subtype))
                context.Fail("improvements", id, "building_subtype", "\"" + improvement.building_subtype + "\" is the subtype of no building");
            context.Member<eBonusType>("improvements", id, "bonus_id", improvement.bonus_id);
            int levels;
            // With a formula the row states its number of levels itself, and resource, base and
            // growth are lists side by side. Without one, the length of bonus_per_level is the
            // number of levels.
            if (improvement.use_formula)
            {
                levels = improvement.levels;
                context.Currencies("improvements", id, "formula_cost_resource", improvement.formula_cost_resource, jewelAliases: true);
                context.NoRepeats("improvements", id, "formula_cost_resource", improvement.formula_cost_resource);
                context.Paired("improvements", id, "formula_cost_resource", improvement.formula_cost_resource.Count, "formula_cost_base", improvement.formula_cost_base.Count);
                context.Paired("improvements", id, "formula_cost_resource", improvement.formula_cost_resource.Count, "formula_cost_growth", improvement.formula_cost_growth.Count);
            }
            else
            {
                levels = improvement.bonus_per_level.Count;
                context.Paired("improvements", id, "bonus_per_level", levels, "levelup_resources", improvement.levelup_resources.Count);
                context.Paired("improvements", id, "bonus_per_level", levels, "levelup_costs", improvement.levelup_costs.Count);
                // Here each level has its own inner list of resources, so currencies, repeats and
                // matching costs are checked level by level.
                for (var level = 0; level < improvement.levelup_resources.Count; level++)
                {
                    var resources = improvement.levelup_resources[level];
                    context.Currencies("improvements", id, "levelup_resources", resources, jewelAliases: true);
                    context.NoRepeats("improvements", id, "levelup_resources[" + level + "]", resources);
                    // The outer lists can differ in length, and this guard keeps the index inside
                    // levelup_costs: with 5 resource lists and 4 cost lists, level index 4 is not
                    // compared here.
                    if (level < improvement.levelup_costs.Count)
                        context.Paired("improvements", id, "levelup_resources[" + level + "]", resources.Count, "levelup_costs[" + level + "]", improvement.levelup_costs[level].Count);
                }
            }
            // The failure names the field that supplied the count, which depends on use_formula.
            if (levels < 1)
                context.Fail("improvements", id, improvement.use_formula ? "levels" : "bonus_per_level", "an improvement has at least one level");
            if (improvement.bonus_id == nameof(eBonusType.UNIT_ADD_SKILL))
            {
                // Each level grants its own combat skill, named with a two-digit level from 1 up:
                // bonus_extra "ARCHER_AIM" with 2 levels needs ARCHER_AIM_LVL_01 and
                // ARCHER_AIM_LVL_02.
                for (var level = 1; level <= levels; level++)
                    context.Exists("improvements", id, "bonus_extra", improvement.bonus_extra + "_LVL_" + level.ToString("00", System.Globalization.CultureInfo.InvariantCulture),
                        model.combatSkills, "combatSkills");
            }
            // The link runs from the requirement to the improvement through owner_id, so the
            // requirements have to be searched. The same gate is accepted on an improvement that
            // is not permanent.
            if (improvement.is_permanent && requirements.Any(r => r.owner_id == id && r.required_type == nameof(eRequirementType.PARENT_BUILDING_TIER)))
                context.Fail("improvements", id, "is_permanent", "a permanent improvement gated by PARENT_BUILDING_TIER can never be bought");
            // Name and description come from different fields, which lets improvements share a
            // description key while each has its own name key.
            context.Text("improvements", id, "unique_localization_key", "IMPROVEMENTS", improvement.unique_localization_key + "_NAME");
            context.Text("improvements", id, "localization", "IMPROVEMENTS", improvement.localization + "_DESC");
            context.Sprite("improvements", id, "icon", improvement.icon);
        }

        var bonuses = context.Rows(model.globalBonuses, "globalBonuses");
        // Presence is tested first so that the indexer in the second branch finds its row. The
        // type must then lie outside WonderTypes, because the wonders' providers read those types
        // from any bonus, whoever owns it.
        if (!bonuses.ContainsKey("CHRONOMANCERS_CLOCK"))
            context.Fail("globalBonuses", "CHRONOMANCERS_CLOCK", "", "the event artifact's speed bonus is missing");
        else if (WonderTypes.Contains(bonuses["CHRONOMANCERS_CLOCK"].bonus_type))
            context.Fail("globalBonuses", "CHRONOMANCERS_CLOCK", "bonus_type", "the wonders read this type too, so the artifact's factor would also count as a percentage");
        foreach (var (id, bonus) in bonuses)
        {
            context.Member("globalBonuses", id, "owner_type", bonus.owner_type, OwnerTypes, "eGlobalBonusOwnerType");
            context.Member("globalBonuses", id, "context", bonus.context, Contexts, "eGlobalBonusContext");
            context.Member<eBonusType>("globalBonuses", id, "bonus_type", bonus.bonus_type);
            // The bonus's own id is looked up in the table of its owner: a bonus of type
            // "Artifact" must have the id of an artifact. "Unknown" is a permitted owner type with
            // no table to search, so it matches no case.
            switch (bonus.owner_type)
            {
                case "Building":
                    context.Exists("globalBonuses", id, "id", id, model.buildingsNew, "buildingsNew");
                    break;
                case "Collection":
                    context.Exists("globalBonuses", id, "id", id, model.collections, "collections");
                    break;
                case "Artifact":
                    context.Exists("globalBonuses", id, "id", id, model.artifacts, "artifacts");
                    break;
            }
            // target is a building subtype just in this context; for the other contexts it is not
            // examined.
            if (bonus.context == "BuildingType" && !subtypes.Contains(bonus.target))
                context.Fail("globalBonuses", id, "target", "\"" + bonus.target + "\" is the subtype of no building");
            if (bonus.bonus_value.Count == 0)
                context.Fail("globalBonuses", id, "bonus_value", "a bonus has at least one value");
            context.Text("globalBonuses", id, "localization", "BONUS", bonus.localization + "_NO_BONUS");
        }
    }
}
