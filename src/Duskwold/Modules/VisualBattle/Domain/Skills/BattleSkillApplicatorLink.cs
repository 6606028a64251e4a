/*
 * Passes each target to the caster's own LinkSub and reports success every time, so a per-target
 * use limit counts every call.
 */
using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>Adds the target to the caster's linked stacks.</summary>
public sealed class BattleSkillApplicatorLink(BattleSkillController controller, LazyApplicatorData data) : BattleSkillApplicator<LinkApplicatorData>(controller, data)
{
    protected override bool ApplyInternal(LinkApplicatorData data, IVisualUnitGroupController target)
    {
        Caster.LinkSub.Link(target);
        return true;
    }
}
