/*
 * Works out the numbers a stack fights with and keeps no copy of them, so a buff or status counts
 * from the next read. Base values, buffs and bonuses meet in one of two formulas, and attack,
 * defence and the two speeds are then adjusted by statuses. Whole-number values lose their
 * fraction in the formula, before a status halves or doubles them.
 */
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.VisualBattle.Domain.Units;

/// <summary>A stack's fighting values, computed on each read from its template, its buffs and its statuses.</summary>
public sealed class UnitAttributesSubController(VisualUnitGroupController unit) : UnitBaseSubController(unit)
{
    private IBattleUnitAttributesTemplate Base => _unit.Model.Template.Attributes;

    public long Atk
    {
        get
        {
            var value = GetAttribute(Base.Atk, eUnitAttribute.Attack);
            var weakened = Has(eStatusEffectType.Weakened);
            var strengthened = Has(eStatusEffectType.Strengthened);
            // The two statuses cancel when both are present. Halving is integer division: 15
            // becomes 7 when weakened, 30 when strengthened.
            return weakened && !strengthened ? value / 2 : strengthened && !weakened ? value * 2 : value;
        }
    }

    public long Def
    {
        get
        {
            var value = GetAttribute(Base.Def, eUnitAttribute.Defense);
            var broken = Has(eStatusEffectType.Broken);
            var fortified = Has(eStatusEffectType.Fortified);
            return broken && !fortified ? value / 2 : fortified && !broken ? value * 2 : value;
        }
    }

    public long Range => GetAttribute(Base.Range, eUnitAttribute.Range);

    /// <summary>
    /// The base is 0, so a percentage bonus without a flat one still gives 0.
    /// </summary>
    public long ExtraAttackTargets => GetAttribute(0, eUnitAttribute.ExtraAttackTargets);

    public float AtkSpeed => Speed(Base.AtkSpeed, eUnitAttribute.Speed);

    public float MoveSpeed => Speed(Base.Movement, eUnitAttribute.Movement);

    public float HealingFactor => GetAttributeFloat(Base.HealingFactor, eUnitAttribute.HealingFactor);

    public float HealingPower => GetAttributeFloat(Base.HealingPower, eUnitAttribute.HealingPower);

    /// <summary>The share of its maximum health one packet may take; −1 (no cap) without such a buff.</summary>
    public float MaxHPLost
    {
        get
        {
            var share = _unit.BuffsSub.GetAttributePercentageBonus(eUnitAttribute.MaxHPLost);
            // A sum of 0 is what no buff gives, so it is mapped to −1 and not read as a cap of
            // nothing.
            return share == 0f ? -1f : share;
        }
    }

    /// <summary>(1 + percentage bonus) × (base + flat bonus), truncated towards zero.</summary>
    public long GetAttribute(int baseValue, eUnitAttribute attribute) =>
        (long)((1f + _unit.BuffsSub.GetAttributePercentageBonus(attribute)) * (baseValue + _unit.BuffsSub.GetAttributeFlatBonus(attribute)));

    /// <summary>
    /// Unlike GetAttribute this keeps the fraction: base 1.5 with a percentage bonus of 0.5 gives
    /// 2.25, not 2.
    /// </summary>
    public float GetAttributeFloat(float baseValue, eUnitAttribute attribute) =>
        (baseValue + _unit.BuffsSub.GetAttributeFlatBonus(attribute)) * (1f + _unit.BuffsSub.GetAttributePercentageBonus(attribute));

    private float Speed(float baseValue, eUnitAttribute attribute)
    {
        if (Has(eStatusEffectType.Stunned)) return 0f;
        var value = GetAttributeFloat(baseValue, attribute);
        // These two statuses multiply instead of cancelling: slowed and quickened together leave
        // 0.5 × 1.25 = 0.625 of the value.
        if (Has(eStatusEffectType.Slowed)) value *= 0.5f;
        if (Has(eStatusEffectType.Quickened)) value *= 1.25f;
        return value;
    }

    private bool Has(eStatusEffectType type) => _unit.StatusEffectsSub.HasStatusEffect(type);
}
