using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>An applicator with its argument class: it reads the arguments, skips stacks that used up their per-target uses, and counts successes.</summary>
public abstract class BattleSkillApplicator<T>(BattleSkillController controller, LazyApplicatorData data) : BattleSkillApplicator where T : ApplicatorData
{
    protected BattleSkillController Controller { get; } = controller;

    protected LazyApplicatorData Data { get; } = data;

    protected IVisualUnitGroupController Caster => Controller.Unit;

    /// <summary>The arguments are read as the stack is placed, not at the skill's first cast: the first read of an
    /// argument class makes the JSON reader's description of it, a one-off of a few hundred kilobytes that would
    /// otherwise land in a frame of the fight.</summary>
    protected override void InitializeInternal() => GC.KeepAlive(Data.Value);

    public override bool Apply(IReadOnlyList<IVisualUnitGroupController> targets)
    {
        if (Data.Value is not T data) return false;
        var uses = data.TargetUses;
        var any = false;
        for (var i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            var instance = target.Model.InstanceId;
            if (HasReachedTargetUses(instance, uses)) continue;
            if (!ApplyInternal(data, target)) continue;
            any = true;
            if (uses > 0) IncreaseTargetUses(instance);
        }
        return any;
    }

    protected abstract bool ApplyInternal(T data, IVisualUnitGroupController target);
}
