/*
 * Gives each target that the base class passes on a status for a set time, and reports success
 * only when the roll passes, so a failed roll uses up none of the target's limited uses.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>Rolls the chance and applies the status for its duration.</summary>
public sealed class BattleSkillApplicatorApplyStatusEffect(BattleSkillController controller, LazyApplicatorData data) : BattleSkillApplicator<ApplyStatusEffectApplicatorData>(controller, data)
{
    [Inject] private RandomSources _random = null!;

    protected override bool ApplyInternal(ApplyStatusEffectApplicatorData data, IVisualUnitGroupController target)
    {
        // Rolled anew for each target, so one cast can catch some stacks and miss others.
        if (!SkillDurations.Rolls(data.Chance, _random.Engine)) return false;
        target.StatusEffectsSub.ApplyStatusEffect(data.Status, SkillDurations.FromSeconds(data.Duration));
        return true;
    }
}
