using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>An applicator id outside the table: does nothing and succeeds.</summary>
public sealed class BattleSkillApplicatorDefault(BattleSkillController controller, LazyApplicatorData data) : BattleSkillApplicator<ApplicatorData>(controller, data)
{
    protected override bool ApplyInternal(ApplicatorData data, IVisualUnitGroupController target) => true;
}
