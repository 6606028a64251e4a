/*
 * Builds a pooled damage packet for each target from the listed entries and the casting skill,
 * deals it and hands it back; the result of TakeDamage is not looked at, so every hit counts as a
 * use.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.VisualBattle.Domain.Damages;
using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>Skill damage of the listed entries; no kill skills follow.</summary>
public sealed class BattleSkillApplicatorDealDamage(BattleSkillController controller, LazyApplicatorData data) : BattleSkillApplicator<DealDamageApplicatorData>(controller, data)
{
    [Inject] private DamageInfoPool _damagePool = null!;

    protected override bool ApplyInternal(DealDamageApplicatorData data, IVisualUnitGroupController target)
    {
        var damage = SkillDamages.Build(_damagePool, Controller, data.Damages);
        target.DamageSub.TakeDamage(damage);
        // Released only once TakeDamage has returned, because the pool may then reuse the packet.
        _damagePool.Release(damage);
        return true;
    }
}
