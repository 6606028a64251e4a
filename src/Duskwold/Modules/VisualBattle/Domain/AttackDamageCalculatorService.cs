/*
 * Builds the damage packet of one attack in two passes: CalculateDamage rents a packet and adds
 * one entry per damage line of the attacker's template, then AddDamageBuffs changes those entries
 * in place. The defender contributes only its defence here. The buff list and both arrays are
 * scratch space shared between calls, so calls on one instance must not overlap.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Utils;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Buffs;
using Duskwold.Modules.VisualBattle.Domain.Damages;
using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>
/// The damage of one attack: per damage entry a roll between its bounds (Cursed rolls the lowest, Blessed the
/// highest) times the attack bonus of attack over defence (or the defence's reduction) times the unit count, then
/// the attacker's damage buffs.
/// </summary>
public sealed class AttackDamageCalculatorService
{
    /// <summary>
    /// Damage types serve directly as array indexes, so Max itself needs a slot.
    /// </summary>
    private static readonly int DamageTypeCount = (int)eDamageType.Max + 1;

    [Inject] private DamageInfoPool _damagePool = null!;
    [Inject] private RandomSources _random = null!;

    private readonly List<DamageBuff> _damageBuffs = [];
    private readonly int[] _flat = new int[DamageTypeCount];
    private readonly float[] _percentage = new float[DamageTypeCount];

    /// <summary>A packet of the attacker's; the caller releases it to the pool once the defender took it.</summary>
    public DamageInfo CalculateDamage(IVisualUnitGroupController attacker, IVisualUnitGroupController defender)
    {
        var d = attacker.AttributesSub.Atk - defender.AttributesSub.Def;
        // At most one of the bonus and the reduction is above zero: the bonus needs a lead of at
        // least 1, the reduction a defence above the attack. Both are capped.
        var c = d >= 1 ? Math.Min(BattleSimulationConstants.MAX_I_ADD_BONUS, BattleSimulationConstants.I_ADD_FACTOR * d) : 0f;
        var r = d < 0 ? Math.Min(BattleSimulationConstants.MAX_R_ADD_MALUS, BattleSimulationConstants.R_ADD_FACTOR * -d) : 0f;
        var n = attacker.Model.CurrentAmount;
        var statuses = attacker.StatusEffectsSub;
        var cursed = statuses.HasStatusEffect(eStatusEffectType.Cursed);
        var blessed = statuses.HasStatusEffect(eStatusEffectType.Blessed);
        var packet = _damagePool.CreateAttackDamage(attacker);
        var entries = attacker.Model.Template.Damage;
        for (var i = 0; i < entries.Count; i++)
        {
            int lo = entries[i].Min, hi = entries[i].Max;
            // Having both statuses cancels out: bounds 3 to 7 become 3 when cursed, 7 when
            // blessed, and stay 3 to 7 with both.
            if (cursed && !blessed) hi = lo;
            else if (blessed && !cursed) lo = hi;
            var roll = _random.Engine.Range(lo, hi);
            // Rounds down once, after the unit count is applied: bonus 0.5, roll 5 and 3 units
            // give 22.5, stored as 22.
            packet.Add(entries[i].Type, (long)Math.Floor((1.0 + c) * roll * (1.0 - r) * n));
        }
        AddDamageBuffs(attacker, packet);
        return packet;
    }

    private void AddDamageBuffs(IVisualUnitGroupController attacker, DamageInfo packet)
    {
        attacker.BuffsSub.GetDamageBuffs(_damageBuffs);
        if (_damageBuffs.Count == 0) return;
        // The total is taken before any bonus is added, so percentage buffs share one base and do
        // not compound.
        long sum = 0;
        for (var i = 0; i < packet.Damages.Count; i++) sum += packet.Damages[i].Amount;
        var total = (float)sum;
        Array.Clear(_flat);
        Array.Clear(_percentage);
        for (var i = 0; i < _damageBuffs.Count; i++)
        {
            var buff = _damageBuffs[i];
            var type = (int)buff.DamageType;
            // The unsigned cast turns a negative type into a huge number, so one comparison
            // rejects both ends of the range.
            if ((uint)type >= (uint)DamageTypeCount) continue;
            if (buff.Bonus.Type == NumericValue.eType.Flat) _flat[type] += (int)buff.Bonus.Value;
            else _percentage[type] += buff.Bonus.Value;
        }
        var all = (int)eDamageType.All;
        if (_flat[all] > 0 || _percentage[all] > 0f)
        {
            // The whole bonus goes to every entry rather than being split: 10% on entries of 60
            // and 40 adds 10 to each, giving 70 and 50.
            var bonus = Round(_percentage[all] * total) + _flat[all];
            for (var i = 0; i < packet.Damages.Count; i++) packet.Damages[i].Amount += bonus;
        }
        for (var type = (int)eDamageType.Physical; type <= (int)eDamageType.Necrotic; type++)
        {
            if (_flat[type] == 0 && _percentage[type] == 0f) continue;
            var bonus = Round(_percentage[type] * total) + _flat[type];
            // Only the first entry of the type gets the bonus; a type the attack lacks gets its
            // own entry, which comes too late for the bonus above.
            if (packet.FirstOfType((eDamageType)type) is { } entry) entry.Amount += bonus;
            else packet.Add((eDamageType)type, bonus);
        }
        // Drops the references, so the scratch list does not hold on to pooled buffs between
        // attacks.
        _damageBuffs.Clear();
    }

    private static long Round(float value) => (long)MathF.Round(value, MidpointRounding.ToEven);
}
