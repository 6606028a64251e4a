using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Buffs;
using Duskwold.Modules.VisualBattle.Domain.Views;

namespace Duskwold.Modules.VisualBattle.Domain.Units;

/// <summary>
/// At most one status of each type with its time left and its icon; a renewed status keeps the longer time; those
/// whose time ran out are removed after the pass that saw it.
/// </summary>
public sealed class UnitStatusEffectsSubController(VisualUnitGroupController unit) : UnitBaseSubController(unit)
{
    private static readonly int TypeCount = Enum.GetValues<eStatusEffectType>().Length;

    [Inject] private IVisualUnitGroupViewPoolService _poolService = null!;

    private StatusEffectContainer?[]? _byType;
    private List<StatusEffectContainer>? _statusEffects;
    private List<eStatusEffectType>? _statusEffectTypesToRemove;
    private readonly List<StatusEffectContainer> _free = new(UsualStatuses);

    /// <summary>The statuses a stack usually carries at once: its lists and entries are made at this size with the
    /// stack, so that its first stuns and curses of the fight make nothing.</summary>
    public const int UsualStatuses = 4;

    /// <summary>The statuses in the order they came.</summary>
    public IReadOnlyList<StatusEffectContainer> StatusEffects => _statusEffects ?? [];

    public override void Initialize()
    {
        _byType = new StatusEffectContainer?[TypeCount];
        _statusEffects = new(UsualStatuses);
        _statusEffectTypesToRemove = new(UsualStatuses);
        while (_free.Count < UsualStatuses) _free.Add(new StatusEffectContainer());
    }

    public override void Dispose()
    {
        if (_statusEffects != null)
            for (var i = 0; i < _statusEffects.Count; i++)
                if (_statusEffects[i].View is { } view) _poolService.DespawnStatusEffect(view);
        _statusEffects = null;
        _statusEffectTypesToRemove = null;
        _byType = null;
    }

    public bool HasStatusEffect(eStatusEffectType type) => _byType != null && (uint)type < (uint)_byType.Length && _byType[(int)type] != null;

    public void ApplyStatusEffect(eStatusEffectType type, float duration)
    {
        if (_unit.Model.IsDead || _byType == null || _statusEffects == null || (uint)type >= (uint)_byType.Length) return;
        if (_byType[(int)type] is { } existing)
        {
            existing.Effect.RemainingTime = Math.Max(existing.Effect.RemainingTime, duration);
            existing.View?.Tick(0f);
        }
        else
        {
            var container = _free.Count > 0 ? _free[^1] : new StatusEffectContainer();
            if (_free.Count > 0) _free.RemoveAt(_free.Count - 1);
            container.Effect.Type = type;
            container.Effect.RemainingTime = duration;
            container.View = _unit.View is { } view ? _poolService.SpawnStatusEffect(container.Effect, view) : null;
            _byType[(int)type] = container;
            _statusEffects.Add(container);
            _unit.RefreshAnimationsSpeed();
        }
        _unit.Feedback.ShowStatusEffectObtained(type);
    }

    public void RemoveStatusEffect(eStatusEffectType type)
    {
        if (_byType == null || _statusEffects == null || (uint)type >= (uint)_byType.Length || _byType[(int)type] is not { } container) return;
        if (container.View != null) _poolService.DespawnStatusEffect(container.View);
        container.View = null;
        _byType[(int)type] = null;
        _statusEffects.Remove(container);
        _free.Add(container);
        _unit.RefreshAnimationsSpeed();
        _unit.Feedback.ShowStatusEffectLost(type);
    }

    public void Tick(float deltaTime)
    {
        if (_statusEffects == null || _statusEffectTypesToRemove == null) return;
        for (var i = 0; i < _statusEffects.Count; i++)
        {
            var container = _statusEffects[i];
            container.Effect.RemainingTime -= deltaTime;
            if (container.Effect.RemainingTime <= 0f) _statusEffectTypesToRemove.Add(container.Effect.Type);
            container.View?.Tick(deltaTime);
        }
        for (var i = 0; i < _statusEffectTypesToRemove.Count; i++) RemoveStatusEffect(_statusEffectTypesToRemove[i]);
        _statusEffectTypesToRemove.Clear();
    }

    /// <summary>A status and its icon (none when the stack had no view).</summary>
    public sealed class StatusEffectContainer
    {
        public StatusEffect Effect { get; } = new(eStatusEffectType.None, 0f);

        public IBattleUnitStatusConditionView? View { get; internal set; }
    }
}
