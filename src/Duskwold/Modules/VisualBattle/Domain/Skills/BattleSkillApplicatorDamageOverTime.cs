using Duskwold.Engine.Injection;
using Duskwold.Modules.VisualBattle.Domain.Damages;
using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>Registers the listed damages on the target, dealt once per whole second for the duration (0: the whole battle).</summary>
public sealed class BattleSkillApplicatorDamageOverTime(BattleSkillController controller, LazyApplicatorData data) : BattleSkillApplicator<DealDamageOverTimeApplicatorData>(controller, data)
{
    [Inject] private DamageInfoPool _damagePool = null!;

    protected override bool ApplyInternal(DealDamageOverTimeApplicatorData data, IVisualUnitGroupController target)
    {
        target.DamageSub.AddDamageOverTime(SkillDamages.Build(_damagePool, Controller, data.Damages), SkillDurations.FromSeconds(data.Duration));
        return true;
    }
}
