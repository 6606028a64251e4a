/*
 * Adds a hero's gains in place to attributes or a template which the caller has already filled
 * from the hero's unit row. The Apply overloads find that unit row, walk the bonus rows, keep
 * those CheckConditions accepts and hand each row's gain to one of the private appliers. The gains
 * are added to what is there, so a second call on the same object would count them twice. Names in
 * the configuration that cannot be read are logged and skipped, and the remaining rows still
 * apply.
 */
using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.VisualBattle.Services;

/// <summary>
/// A hero's growth as battle bonuses: every "heroBattleBonuses" row whose conditions hold for the hero's unit row
/// turns the hero's battle value of one attribute above its base (first tier, level 1) times the row's factor into
/// additions to unit attributes ("Attribute") or to the first damage entry of a type ("DamageType").
/// </summary>
public sealed class HeroAttributesConverter
{
    public const string ATTRIBUTE_APPLICATOR = "Attribute";
    public const string DAMAGE_TYPE_APPLICATOR = "DamageType";

    [Inject] private DuskwoldGameStaticModel _gameStaticModel = null!;
    [Inject] private Log _log = null!;

    /// <summary>Attribute rows only, at the hero's current tier and level.</summary>
    public void Apply(IHeroController hero, BattleUnitAttributesTemplate attributes) => Apply(hero, hero.Model.Tier, hero.Model.Level, attributes);

    /// <summary>Attribute rows only, at the given tier and level.</summary>
    public void Apply(IHeroController hero, int tier, int level, BattleUnitAttributesTemplate attributes)
    {
        // The hero's id carries no prefix, but the units table is keyed with it; without a row the
        // attributes stay as they came.
        if (UnitRow(VisualBattleSystem.HERO_PREFIX + hero.Model.StaticModel.Id) is not { } unitRow) return;
        foreach (var row in Rows())
        {
            // Damage rows are left out here since bare attributes have no damage list to change.
            if (row.applicator != ATTRIBUTE_APPLICATOR || !CheckConditions(row, unitRow)) continue;
            ApplyAttributeBonus(row, attributes, GetHeroAttributeBonus(hero, tier, level, row));
        }
    }

    /// <summary>Every row, at the hero's current tier and level, on a whole template.</summary>
    public void Apply(IHeroController hero, BattleUnitTemplate template)
    {
        // The template's id is used as it is, so it must already start with the hero prefix.
        // Attributes must be the concrete class, because the bonuses are written into it.
        if (UnitRow(template.Id) is not { } unitRow || template.Attributes is not BattleUnitAttributesTemplate attributes) return;
        foreach (var row in Rows())
        {
            if (!CheckConditions(row, unitRow)) continue;
            var gain = GetHeroAttributeBonus(hero, hero.Model.Tier, hero.Model.Level, row);
            switch (row.applicator)
            {
                case ATTRIBUTE_APPLICATOR: ApplyAttributeBonus(row, attributes, gain); break;
                case DAMAGE_TYPE_APPLICATOR: ApplyDamageTypeBonus(row, template, gain); break;
                default: _log.Error("Unhandled applicator = " + row.applicator); break;
            }
        }
    }

    /// <summary>bonus × (battle value at the tier and level, floored − base value); a level of 0 is read at tier 1, level 1.</summary>
    public static float GetHeroAttributeBonus(IHeroController hero, int tier, int level, HeroBattleBonusGameStaticModel row)
    {
        // A level of 0 replaces the tier as well, whatever tier was passed in.
        if (level == 0) (tier, level) = (1, 1);
        var current = hero.Attributes.GetAttributeValueForTaskRounded(row.hero_attribute, tier, level, eHeroTask.battle);
        var tiers = hero.Model.StaticModel.Tiers;
        // The baseline comes from the first tier at level 1. A hero without tiers, or without this
        // attribute, has a baseline of 0, so the whole current value counts as growth. With a
        // bonus of 0.5, a current value of 130 and a baseline of 100 the gain is 15.
        var baseline = tiers.Count > 0 ? tiers[0].Attributes.GetAttribute(row.hero_attribute)?.GetCurrentValue(0, 1) ?? 0f : 0f;
        return row.bonus * (current - baseline);
    }

    /// <summary>
    /// Conditions and arguments are paired by index and all pairs must hold. Entries beyond the
    /// shorter list are ignored, and a row with no pairs holds for every hero.
    /// </summary>
    public bool CheckConditions(HeroBattleBonusGameStaticModel row, UnitGameStaticModel unitRow)
    {
        var n = Math.Min(row.conditions.Count, row.conditions_args.Count);
        for (var i = 0; i < n; i++)
        {
            var argument = row.conditions_args[i];
            var holds = row.conditions[i] switch
            {
                "HasAttackType" => unitRow.atk_type.ToString() == argument,
                "HasTag" => unitRow.tags.Contains(argument),
                _ => Unhandled(row.conditions[i]),
            };
            if (!holds) return false;
        }
        return true;
    }

    /// <summary>
    /// An unknown condition counts as failed, so its row gives no bonus instead of applying to
    /// every hero.
    /// </summary>
    private bool Unhandled(string condition)
    {
        _log.Error("Unhandled condition = " + condition);
        return false;
    }

    private void ApplyAttributeBonus(HeroBattleBonusGameStaticModel row, BattleUnitAttributesTemplate attributes, float gain)
    {
        // Whole-number attributes take the floored gain, while speed and movement below take the
        // exact one. Floor goes down for negative gains too: 7.9 becomes 7 and -0.5 becomes -1,
        // where a plain cast would give 0.
        var whole = (int)MathF.Floor(gain);
        foreach (var text in row.applicator_args)
        {
            // TryParse also accepts numeric text, even for a number no member has, so IsDefined is
            // needed to turn such values away.
            if (!Enum.TryParse<eUnitAttribute>(text, ignoreCase: false, out var attribute) || !Enum.IsDefined(attribute))
            {
                _log.Error(string.Format(CultureInfo.InvariantCulture, "could not parse {0} as eUnitAttribute", text));
                continue;
            }
            switch (attribute)
            {
                case eUnitAttribute.Attack: attributes.Atk += whole; break;
                case eUnitAttribute.Range: attributes.Range += whole; break;
                case eUnitAttribute.Health: attributes.Hp += whole; break;
                case eUnitAttribute.Speed: attributes.AtkSpeed += gain; break;
                case eUnitAttribute.Movement: attributes.Movement += gain; break;
                case eUnitAttribute.Defense: attributes.Def += whole; break;
                default: _log.Error(string.Format(CultureInfo.InvariantCulture, "Unhandled eUnitAttribute: {0}", attribute)); break;
            }
        }
    }

    private void ApplyDamageTypeBonus(HeroBattleBonusGameStaticModel row, BattleUnitTemplate template, float gain)
    {
        var whole = (int)MathF.Floor(gain);
        foreach (var text in row.applicator_args)
        {
            if (!Enum.TryParse<eDamageType>(text, ignoreCase: false, out var type) || !Enum.IsDefined(type))
            {
                _log.Error("could not parse " + text + " as eDamageType");
                continue;
            }
            // Only the first entry of the type is raised; a unit that does not deal this damage
            // type gains nothing, and no entry is added for it.
            var entry = template.damage.Find(damage => damage.Type == type);
            if (entry == null) continue;
            // Both ends move by the same amount, so the spread stays: a range of 3 to 5 with a
            // gain of 2.7 becomes 5 to 7.
            entry.Min += whole;
            entry.Max += whole;
        }
    }

    /// <summary>
    /// A missing table reads as no rows, so the callers can loop without a null test.
    /// </summary>
    private IEnumerable<HeroBattleBonusGameStaticModel> Rows() =>
        _gameStaticModel.heroBattleBonuses?.Values ?? Enumerable.Empty<HeroBattleBonusGameStaticModel>();

    private UnitGameStaticModel? UnitRow(string unitId) =>
        _gameStaticModel.units != null && _gameStaticModel.units.TryGetValue(unitId, out var row) ? row : null;
}
