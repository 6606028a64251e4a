/*
 * Adds a pooled received-damage buff to the target for each listed damage type, all sharing the
 * one duration, next-attack flag and caster binding read from the arguments.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.VisualBattle.Domain.Buffs;
using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>One weakness or resistance buff per listed entry on the target.</summary>
public sealed class BattleSkillApplicatorReceivedDamageMod(BattleSkillController controller, LazyApplicatorData data) : BattleSkillApplicator<ReceivedDamageModApplicatorData>(controller, data)
{
    [Inject] private BuffPool _buffs = null!;

    protected override bool ApplyInternal(ReceivedDamageModApplicatorData data, IVisualUnitGroupController target)
    {
        var (duration, nextAttack) = SkillDurations.FromText(data.Duration);
        var bind = data.BindToCaster ? Caster.Model.InstanceId : 0;
        // An empty list adds no buff, yet the call still succeeds and spends a limited use.
        for (var i = 0; i < data.Damages.Count; i++)
            target.BuffsSub.AddBuff(_buffs.ReceivedDamage(data.Damages[i].Type, data.Damages[i].Modifier, duration, nextAttack, true, bind));
        return true;
    }
}
