/*
 * Takes a packet from the pool for the given skill and adds one type-and-amount entry per list
 * item, in list order; an empty list adds none.
 */
using Duskwold.Modules.VisualBattle.Domain.Damages;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>Builds a skill's damage packet from its listed entries.</summary>
public static class SkillDamages
{
    public static DamageInfo Build(DamageInfoPool pool, BattleSkillController source, List<DealDamageApplicatorDataDamage> damages)
    {
        var packet = pool.CreateSkillDamage(source);
        for (var i = 0; i < damages.Count; i++) packet.Add(damages[i].Type, damages[i].Amount);
        return packet;
    }
}
