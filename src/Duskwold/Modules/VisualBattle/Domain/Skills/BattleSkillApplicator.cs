using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>What one applicator of a skill does to its targets, with a count of its successes per stack (for a per-target use limit).</summary>
public abstract class BattleSkillApplicator
{
    private Dictionary<int, int>? _targetUses;

    /// <summary>Applies to the targets in order; whether anything was done.</summary>
    public abstract bool Apply(IReadOnlyList<IVisualUnitGroupController> targets);

    public void Initialize()
    {
        // made at the size of a side, so that the first stacks a limited skill reaches in the fight grow nothing
        _targetUses = new Dictionary<int, int>(BattleSkillController.UsualCandidates);
        InitializeInternal();
    }

    public void Dispose()
    {
        _targetUses?.Clear();
        _targetUses = null;
        DisposeInternal();
    }

    public void RefreshAnimationsSpeed() => RefreshAnimationsSpeedInternal();

    public void IncreaseTargetUses(int instanceId)
    {
        if (_targetUses == null) return;
        _targetUses[instanceId] = _targetUses.GetValueOrDefault(instanceId) + 1;
    }

    public bool HasReachedTargetUses(int instanceId, int targetUses) =>
        targetUses > 0 && _targetUses != null && _targetUses.TryGetValue(instanceId, out var count) && count >= targetUses;

    protected virtual void RefreshAnimationsSpeedInternal()
    {
    }

    protected virtual void InitializeInternal()
    {
    }

    protected virtual void DisposeInternal()
    {
    }
}
