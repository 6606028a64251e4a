/*
 * Validates the units, the combat skills they refer to and the hero battle bonuses. Units are
 * checked first for the rows the content must have, then one by one for their numbers, lists,
 * texts and sprites. Skills follow, with their conditions and applicators compared with the fixed
 * name lists at the top, and with two tests against skills that would trigger without limit. Two
 * small helpers decide whether a skill can set itself off and whether a parameter text is a JSON
 * object.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Server.Configuration;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Content.Rules;

/// <summary>Units, combat skills and hero battle bonuses.</summary>
public sealed class UnitRules : IContentRule
{
    /// <summary>
    /// These ids must exist as keys of the units table, whatever else it holds.
    /// </summary>
    private static readonly string[] NamedUnits = ["SKELETON_SOLDIER", "SOLDIER", "ARCHER"];

    /// <summary>
    /// An applicator name outside this list fails the check, so a new kind has to be added here
    /// before content can use it.
    /// </summary>
    private static readonly string[] Applicators =
        ["ModifyAttribute", "DealDamage", "BonusDamage", "ReceivedDamageModifier", "DealDamageOverTime", "ApplyStatusEffect",
         "TeleportToSafePlace", "Summon", "Heal", "CastProjectile", "Link"];

    /// <summary>
    /// Names are matched one by one against a skill's conditions; "Random" has a further rule on
    /// its argument below.
    /// </summary>
    private static readonly string[] Conditions =
        ["HasTag", "HasNoTag", "IsMelee", "IsRanged", "IsAlly", "IsEnemy", "IsAlive", "IsDead", "IsOnRange", "IsOnAttackRange",
         "IsLinked", "IsHPGreater", "IsHPLower", "Random"];

    public void Check(ContentCheckContext context)
    {
        var model = context.Model;
        var units = context.Rows(model.units, "units");
        var skills = context.Rows(model.combatSkills, "combatSkills");
        foreach (var named in NamedUnits.Where(u => !units.ContainsKey(u)))
            context.Fail("units", named, "", "the unit is missing");
        if (!units.Values.Any(u => u.unit_type == eUnitType.Villain))
            context.Fail("units", "", "unit_type", "no unit is a villain");
        foreach (var (id, unit) in units)
        {
            if (unit.unit.Length == 0)
                context.Fail("units", id, "unit", "every unit names its base unit (its look)");
            if (unit.hp < 1)
                context.Fail("units", id, "hp", "health of at least 1");
            if (unit.atk_speed <= 0)
                context.Fail("units", id, "atk_speed", "must be above 0");
            if (unit.movement <= 0)
                context.Fail("units", id, "movement", "must be above 0");
            if (unit.atk_type == eAttackType.Ranged && unit.projectile_type == eUnitProjectileType.None)
                context.Fail("units", id, "projectile_type", "a ranged unit shows a projectile");
            // An empty text is allowed and means that no cells are listed; only a filled one must
            // parse as cells.
            if (unit.attack_cells.Length > 0 && !ContentTexts.IsCellList(unit.attack_cells))
                context.Fail("units", id, "attack_cells", "\"" + unit.attack_cells + "\" is not a list of (q,r) cells");
            foreach (var damage in unit.dmg_base.Where(d => !ContentTexts.IsIntegerRange(d)))
                context.Fail("units", id, "dmg_base", "\"" + damage + "\" is not an integer range");
            context.Paired("units", id, "dmg_base", unit.dmg_base.Count, "dmg_type", unit.dmg_type.Count, required: false);
            context.Currencies("units", id, "resources", unit.resources, jewelAliases: true);
            context.Paired("units", id, "resources", unit.resources.Count, "resources_amount", unit.resources_amount.Count, required: false);
            foreach (var skill in unit.combat_skills)
                context.Exists("units", id, "combat_skills", skill, skills, "combatSkills");
            context.Text("units", id, "localization_key", "BATTLES", unit.localization_key + "_NAME");
            // Own tags, weaknesses and resistances share one set of texts, so a tag named only as
            // a weakness still needs its text.
            foreach (var tag in unit.tags.Concat(unit.tags_weakness).Concat(unit.tags_resistance))
                context.Text("units", id, "tags", "BATTLES", "TAG_" + tag.ToUpperInvariant());
            foreach (var damage in unit.dmg_type.Concat(unit.damage_weakness).Concat(unit.damage_resistance))
                context.Text("units", id, "dmg_type", "BATTLES", "DAMAGE_" + damage.ToString().ToUpperInvariant() + "_NAME");
            context.Sprite("units", id, "icon", unit.icon);
        }
        foreach (var (id, skill) in skills)
        {
            context.Member<eCombatSkillTrigger>("combatSkills", id, "trigger", skill.trigger);
            context.Paired("combatSkills", id, "conditions", skill.conditions.Count, "conditions_args", skill.conditions_args.Count);
            context.Paired("combatSkills", id, "conditions", skill.conditions.Count, "conditions_target", skill.conditions_target.Count);
            // Conditions and their arguments belong together by index, which is why this is a
            // counted loop.
            for (var i = 0; i < skill.conditions.Count; i++)
            {
                context.Member("combatSkills", id, "conditions", skill.conditions[i], Conditions, "the battle conditions");
                // The index test comes first because the lists may differ in length: the pairing
                // check above doesn't stop the method, and reading a missing argument would throw.
                if (skill.conditions[i] == "Random" && (i >= skill.conditions_args.Count || !skill.conditions_args[i].EndsWith('%')))
                    context.Fail("combatSkills", id, "conditions_args", "a \"Random\" chance is written as a percentage such as \"30%\"");
            }
            // The three applicator slots go through the same tests, each with its field name for
            // the failure. An empty slot is allowed.
            foreach (var (name, data, field) in new[]
                     {
                         (skill.applicator_01, skill.applicator_01_data, "applicator_01"), (skill.applicator_02, skill.applicator_02_data, "applicator_02"),
                         (skill.applicator_03, skill.applicator_03_data, "applicator_03"),
                     })
            {
                if (name.Length > 0)
                    context.Member("combatSkills", id, field, name, Applicators, "the battle applicators");
                // Tested apart from the name, so parameters in a slot without an applicator must
                // be valid as well.
                if (data.Length > 0 && !IsObject(data))
                    context.Fail("combatSkills", id, field + "_data", "the parameters are not the text of a JSON object");
            }
            // Either limit is enough: uses 1 with cooldown 0 passes, and only a skill with both at
            // 0 or below fails.
            if (skill.trigger is "OnDamageTaken" or "OnEnemyKilled" or "OnUnitKilledGlobal" or "OnEnemyWiped" or "OnUnitWipedGlobal"
                && skill.uses <= 0 && skill.cooldown <= 0)
                context.Fail("combatSkills", id, "cooldown", "a skill that reacts to damage or deaths needs a cooldown or a use limit");
            // A separate rule from the limit above: a cooldown doesn't excuse a skill that can
            // raise its own trigger.
            if (AnswersItself(skill))
                context.Fail("combatSkills", id, "trigger", "its own cast can raise its trigger \"" + skill.trigger + "\": the skill would answer itself");
            context.Text("combatSkills", id, "localization", "SKILLS", skill.localization + "_NAME");
            context.Sprite("combatSkills", id, "icon", skill.icon);
        }
        foreach (var (id, bonus) in context.Rows(model.heroBattleBonuses, "heroBattleBonuses"))
            context.Paired("heroBattleBonuses", id, "conditions", bonus.conditions.Count, "conditions_args", bonus.conditions_args.Count);
    }

    /// <summary>Whether a cast of the skill can raise, within itself, the trigger it answers: damage that reaches its own
    /// stack is damage taken, any damage may kill or wipe a stack (which every stack hears), and a projectile's kill is
    /// the caster's.</summary>
    private static bool AnswersItself(BattleSkillGameStaticModel skill)
    {
        string[] applicators = [skill.applicator_01, skill.applicator_02, skill.applicator_03];
        // Only these two applicators count as damage here. An "OnDamageTaken" skill with
        // "DealDamage" and no target types therefore answers itself, while one with only "Heal"
        // doesn't.
        var damages = applicators.Any(a => a is "DealDamage" or "CastProjectile");
        // An empty target list counts as reaching the caster. Otherwise the bit test finds Self
        // even in a value that combines several targets.
        var reachesItself = skill.target_types.Count == 0 || skill.target_types.Any(t => (t & eTargetType.Self) != 0);
        // Kills of enemies need "CastProjectile": "OnEnemyKilled" with only "DealDamage" gives
        // false, but "OnUnitKilledGlobal" with the same applicator gives true. Triggers not named
        // here give false.
        return skill.trigger switch
        {
            "OnDamageTaken" => damages && reachesItself,
            "OnUnitKilledGlobal" or "OnUnitWipedGlobal" or "OnUnitWillBeWipedGlobal" => damages,
            "OnEnemyKilled" or "OnEnemyWiped" => applicators.Contains("CastProjectile"),
            _ => false,
        };
    }

    private static bool IsObject(string text)
    {
        // Valid JSON of another kind, such as "[1]", parses but is no object and gives false. Text
        // that can't be parsed throws, and the catch turns that into false, so a bad row becomes a
        // failure instead of ending the whole check.
        try
        {
            return JToken.Parse(text) is JObject;
        }
        catch (Newtonsoft.Json.JsonReaderException)
        {
            return false;
        }
    }
}
