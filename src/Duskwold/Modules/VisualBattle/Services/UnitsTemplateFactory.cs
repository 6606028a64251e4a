/*
 * Turns configuration rows into the templates a battle reads for its stacks, and into bare
 * attributes for callers that need no more than those. CreateTemplate sends heroes and ordinary
 * units down separate paths, but the hero path builds on the unit path and then adds the hero's
 * growth. Missing rows give plain fallback templates rather than null or an exception. The order
 * of steps matters: skills are chosen once the template holds its attributes, tags and damage, and
 * hero bonuses are added after that. The only state kept between calls is the set of configuration
 * errors already logged.
 */
using System.Text.RegularExpressions;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Utils;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Skills;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Framework.HexGrid.Coordinates;

namespace Duskwold.Modules.VisualBattle.Services;

/// <summary>
/// A fresh template for every stack, from its "units" row: attributes, damage entries, attack pattern, tags with
/// weaknesses and resistances, and last its skills (the row's, then the extra skills the player earned), built from
/// "combatSkills". Heroes use their "HERO_" row without its skills, with their battle bonuses for the player's army.
/// A row whose unit health is below 1 is a configuration error: logged once and taken as 1, so counts never divide by zero.
/// </summary>
public sealed partial class UnitsTemplateFactory : IUnitsTemplateFactory
{
    [Inject] private DuskwoldGameStaticModel _gameStaticModel = null!;
    [Inject] private IHeroesSystem _heroesSystem = null!;
    [Inject] private HeroAttributesConverter _heroAttributesConverter = null!;
    /// <summary>
    /// May stay null; templates then get just the skills listed in their row.
    /// </summary>
    [Inject] private IExtraSkillsService? _extraSkillsService = null;
    [Inject] private Log _log = null!;

    private readonly Regex _attackCellRegex = AttackCellPattern();
    /// <summary>
    /// Keys already reported, kept as long as the factory lives, so a bad row logs once however
    /// many stacks are built from it.
    /// </summary>
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    /// <summary>
    /// The minus sign is optional and spaces are not allowed within a pair: "(1,-2)" matches, "(1,
    /// -2)" does not.
    /// </summary>
    [GeneratedRegex(@"\((-?\d+),(-?\d+)\)", RegexOptions.CultureInvariant)]
    private static partial Regex AttackCellPattern();

    /// <summary>
    /// No hero bonuses are added here, not even for a hero's id; the hero methods below do that.
    /// </summary>
    public IBattleUnitAttributesTemplate CreateUnitAttributesTemplate(string armyId, string unitId) =>
        Row(unitId) is { } row ? ConvertAttributes(row) : new BattleUnitAttributesTemplate();

    /// <summary>
    /// The null stands for the hero's current tier and level.
    /// </summary>
    public IBattleUnitAttributesTemplate CreateHeroAttributesTemplate(string armyId, string heroId) => HeroAttributes(armyId, heroId, null);

    public IBattleUnitAttributesTemplate CreateHeroAttributesTemplate(string armyId, string heroId, int tier, int level) => HeroAttributes(armyId, heroId, (tier, level));

    /// <summary>
    /// The row may be null from here on; each of the two paths has its own fallback for that.
    /// </summary>
    public IBattleUnitTemplate CreateTemplate(string armyId, string unitId, BattleContext battleContext)
    {
        var row = Row(unitId);
        // The prefix is cut off because the heroes system knows heroes by their bare id;
        // CreateHeroTemplate puts it back for the template.
        if (VisualBattleSystem.IsHero(unitId)) return CreateHeroTemplate(armyId, unitId[VisualBattleSystem.HERO_PREFIX.Length..], row, battleContext);
        return CreateUnitTemplate(armyId, unitId, row, battleContext);
    }

    /// <summary>
    /// Each check reports under its own key, so one unit can log a health, a movement and a speed
    /// error separately. Only health is corrected, as with 0 becoming 1; movement and attack speed
    /// are passed on as they stand.
    /// </summary>
    public BattleUnitAttributesTemplate ConvertAttributes(UnitGameStaticModel row)
    {
        if (row.hp < 1) Report(row.id, "a unit health of " + row.hp + " (taken as 1)");
        if (row.movement <= 0f) Report(row.id + ".movement", "a movement of " + row.movement);
        if (row.atk_speed <= 0f) Report(row.id + ".atk_speed", "an attack speed of " + row.atk_speed);
        return new BattleUnitAttributesTemplate
        {
            Hp = Math.Max(1, row.hp),
            Atk = row.atk,
            AtkType = row.atk_type,
            ProjectileType = row.projectile_type,
            Range = row.range,
            AtkSpeed = row.atk_speed,
            Def = row.def,
            Movement = row.movement,
        };
    }

    /// <summary>Every "(q,r)" pair of the text in order, each an axial offset; no pair gives an empty pattern.</summary>
    public List<AxialCoordinates> GetAttackCells(string? text)
    {
        var cells = new List<AxialCoordinates>();
        if (string.IsNullOrEmpty(text)) return cells;
        // Text outside the pairs is ignored: "(1,0);(-1,2)" gives two cells, the first at 1,0 and
        // the second at -1,2.
        foreach (Match match in _attackCellRegex.Matches(text))
            cells.Add(new AxialCoordinates(int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), int.Parse(match.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture)));
        return cells;
    }

    /// <summary>
    /// Amounts and types are paired by index, and whatever the longer list has beyond the shorter
    /// one is dropped.
    /// </summary>
    public static List<BattleUnitDamage> CreateDamages(UnitGameStaticModel row)
    {
        var count = Math.Min(row.dmg_base.Count, row.dmg_type.Count);
        var damages = new List<BattleUnitDamage>(count);
        for (var i = 0; i < count; i++)
        {
            var (min, max) = IntUtils.ParseAsRange(row.dmg_base[i], 1);
            damages.Add(new BattleUnitDamage(row.dmg_type[i], min, max));
        }
        return damages;
    }

    private BattleUnitTemplate CreateUnitTemplate(string armyId, string unitId, UnitGameStaticModel? row, BattleContext battleContext)
    {
        // A unit without a row still gets a usable template: its id serves as its name, its group
        // size has no practical limit, and it has no skills from the table.
        if (row == null) return new BattleUnitTemplate(unitId, unitId, long.MaxValue, new BattleUnitAttributesTemplate());
        // A group size below 1 means no limit, so 0 becomes long.MaxValue while 50 stays 50. The
        // weakness and resistance sets are built anew for each template, so changing them leaves
        // the shared row as it was.
        var template = new BattleUnitTemplate(unitId, row.unit, row.max_group_size < 1 ? long.MaxValue : row.max_group_size, ConvertAttributes(row))
        {
            Tags = row.tags,
            TagWeaknesses = new HashSet<string>(row.tags_weakness, StringComparer.Ordinal),
            DamageWeaknesses = new HashSet<eDamageType>(row.damage_weakness),
            TagResistances = new HashSet<string>(row.tags_resistance, StringComparer.Ordinal),
            DamageResistances = new HashSet<eDamageType>(row.damage_resistance),
            UnitType = row.unit_type,
        };
        // Cleared first so that the row's pattern replaces any cells the template starts with,
        // even when the row lists none.
        template.attackCells.Clear();
        template.attackCells.AddRange(GetAttackCells(row.attack_cells));
        template.damage.AddRange(CreateDamages(row));
        // Skills come last because the extra skills service is handed this template to test
        // conditions against, and a half-filled one could fail them.
        template.Skills = CreateSkills(armyId, template, row, battleContext);
        return template;
    }

    private BattleUnitTemplate CreateHeroTemplate(string armyId, string heroId, UnitGameStaticModel? row, BattleContext battleContext)
    {
        var unitId = VisualBattleSystem.HERO_PREFIX + heroId;
        // An unknown hero or a missing row gives a bare template with a group size of 1.
        if (_heroesSystem.Find(heroId) is not { } hero || row == null)
            return new BattleUnitTemplate(unitId, unitId, 1, new BattleUnitAttributesTemplate());
        var template = CreateUnitTemplate(armyId, unitId, row, battleContext);
        // The bonuses are added to the attributes and damage entries made just above, so this must
        // follow CreateUnitTemplate and run once. Skill conditions have therefore been tested
        // against the values before the bonuses. Heroes of other armies keep the plain values of
        // their row.
        if (armyId == BattleSimulationConstants.ALLIED_ARMY_ID) _heroAttributesConverter.Apply(hero, template);
        return template;
    }

    private List<IBattleUnitSkillTemplate> CreateSkills(string armyId, IBattleUnitTemplate template, UnitGameStaticModel row, BattleContext battleContext)
    {
        var ids = new List<string>();
        // A hero's own skills come from the extra skills service, by unlocked skill and level, so
        // the list in its row is not read.
        if (!VisualBattleSystem.IsHero(template.Id)) ids.AddRange(row.combat_skills);
        if (_extraSkillsService != null) ids.AddRange(_extraSkillsService.GetUnitExtraSkills(armyId, template, battleContext));
        var skills = new List<IBattleUnitSkillTemplate>(ids.Count);
        foreach (var id in ids)
        {
            // An id without a row is left out silently. The order of the ids is kept, and an id
            // listed twice gives two skill templates.
            if (_gameStaticModel.combatSkills == null || !_gameStaticModel.combatSkills.TryGetValue(id, out var skillRow)) continue;
            skills.Add(CreateSkill(skillRow));
        }
        return skills;
    }

    /// <summary>One skill template of a "combatSkills" row: conditions paired up to the shortest list, applicators 01 to 03 in order.</summary>
    public BattleUnitSkillTemplate CreateSkill(BattleSkillGameStaticModel row)
    {
        var conditions = new List<BattleUnitSkillCondition>();
        var n = Math.Min(row.conditions.Count, Math.Min(row.conditions_args.Count, row.conditions_target.Count));
        for (var i = 0; i < n; i++)
            conditions.Add(new BattleUnitSkillCondition { Condition = row.conditions[i], Parameter = row.conditions_args[i], Target = row.conditions_target[i] });
        var applicators = new List<LazyApplicatorData>(3);
        // Applicators are numbered from 1, and an empty slot is skipped rather than ending the
        // loop, so 1 and 3 can be used without 2.
        for (var index = 1; index <= 3; index++)
        {
            var id = row.GetApplicatorId(index);
            if (string.IsNullOrEmpty(id)) continue;
            // A text that is not a JSON object was logged by the row: the applicator is left out rather than run with guessed arguments.
            if (row.GetApplicatorData(index) is not { } raw) continue;
            var type = SkillApplicatorConstants.DataTypeOf(id);
            // An unknown applicator is logged but still added, with the default data type in place
            // of its own.
            if (type == null) _log.Error("unhandled applicator = " + id);
            applicators.Add(new LazyApplicatorData(id, raw, type ?? typeof(DefaultApplicatorData)));
        }
        var mask = eTargetType.None;
        // The target types are flags joined into one mask; an empty list leaves it at None.
        foreach (var target in row.target_types) mask |= target;
        var skill = new BattleUnitSkillTemplate
        {
            Id = row.id,
            TargetsMask = mask,
            TargetsCount = row.targets_count,
            Trigger = EnumUtils.ParseSafe<eCombatSkillTrigger>(row.trigger),
            ApplicatorDatas = applicators,
            CasterFx = row.caster_fx,
            Cooldown = row.cooldown,
            Uses = row.uses,
            Level = row.level,
            TargetFx = row.target_fx,
            ShowSkillCast = row.show_skill_cast,
        };
        skill.SetConditions(conditions);
        return skill;
    }

    /// <summary>
    /// Unit health is raised to at least 1 before the hero's gains are added: a row with 0 and a
    /// gain of 5 ends at 6. Without a tier and level given, the hero's current ones are used, and
    /// an army other than the allied one gets the row's values alone.
    /// </summary>
    private IBattleUnitAttributesTemplate HeroAttributes(string armyId, string heroId, (int Tier, int Level)? at)
    {
        if (Row(VisualBattleSystem.HERO_PREFIX + heroId) is not { } row) return new BattleUnitAttributesTemplate();
        var attributes = ConvertAttributes(row);
        if (armyId == BattleSimulationConstants.ALLIED_ARMY_ID && _heroesSystem.Find(heroId) is { } hero)
        {
            if (at is { } given) _heroAttributesConverter.Apply(hero, given.Tier, given.Level, attributes);
            else _heroAttributesConverter.Apply(hero, attributes);
        }
        return attributes;
    }

    private UnitGameStaticModel? Row(string unitId) =>
        _gameStaticModel.units != null && _gameStaticModel.units.TryGetValue(unitId, out var row) ? row : null;

    private void Report(string key, string what)
    {
        // Add returns false for a key already in the set, which is what keeps the error to a
        // single line in the log.
        if (_reported.Add(key)) _log.Error("#VisualBattleSimulation# configuration error: unit " + key + " has " + what);
    }
}
