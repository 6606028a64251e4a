using System.Numerics;
using Duskwold.Engine.Audio;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.PathFinding;
using Duskwold.Modules.Units.Domain;
using Duskwold.Modules.VisualBattle.Domain.Units;
using Duskwold.Modules.VisualBattle.Domain.Views;

namespace Duskwold.Modules.VisualBattle.Views;

/// <summary>
/// The scene view of one stack: it carries the look's figures and the health bar at their points, holds the stack's
/// path seeker and the blocker of the battlefield node it stands on, and plays the stack's sounds.
/// </summary>
public sealed class VisualUnitGroupView : SceneComponent, IVisualUnitGroupView
{
    public const string NamePrefix = "UnitsGroupView_";

    public Transform? UnitsContainerPoint { get; set; }
    public Transform? HealthBarPoint { get; set; }
    private Transform? _statusEffectContainer;
    private Transform? _floatingFXSpawnPoint;
    public AudioSource? AttackAudioSource { get; set; }
    public AudioSource? DamagedAudioSource { get; set; }
    public UnitsSounds? UnitsSounds { get; set; }

    private IVisualUnitViewsContainer? _unitsContainer;
    private IBattleHealthBarView? _healthBar;
    private Seeker? _seeker;
    private SingleNodeBlocker? _nodeBlocker;
    private PathfindingWorld? _pathfinding;

    public string UnitBase { get; private set; } = "";

    public IVisualUnitViewsContainer? UnitsContainer => _unitsContainer;

    public IBattleHealthBarView? HealthBar => _healthBar;

    public bool IsMoving
    {
        set
        {
            if (_unitsContainer != null) _unitsContainer.IsMoving = value;
        }
    }

    public Seeker? Seeker => _seeker;

    public SingleNodeBlocker? NodeBlocker => _nodeBlocker;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>Where status effects sit; the group itself until one is set.</summary>
    public Transform StatusEffectContainer
    {
        get => _statusEffectContainer ?? Transform;
        set => _statusEffectContainer = value;
    }

    /// <summary>Where floating texts rise from; the group itself until one is set.</summary>
    public Transform FloatingFXSpawnPoint
    {
        get => _floatingFXSpawnPoint ?? Transform;
        set => _floatingFXSpawnPoint = value;
    }

    public Vector3 EffectsPoint => _unitsContainer?.EffectsPoint.Position ?? Transform.Position;

    public Vector3 EffectsPointOffset => _unitsContainer is { } container ? new Vector3(container.EffectPointOffset, 0f) : Vector3.Zero;

    /// <summary>Takes the scene's path finding: a seeker for the stack's paths and a blocker for its node.</summary>
    public void Initialize()
    {
        if (SceneObject.Engine?.World.PathFinding is { } world && !ReferenceEquals(world, _pathfinding))
        {
            _seeker?.Dispose();
            _nodeBlocker?.Unblock();
            _pathfinding = world;
            _seeker = new Seeker(world);
            _nodeBlocker = new SingleNodeBlocker(world.Blockers);
        }
        _unitsContainer?.Initialize();
        _healthBar?.Initialize();
    }

    public void Dispose()
    {
        _seeker?.CancelCurrentPathRequest();
        _nodeBlocker?.Unblock();
        _unitsContainer?.Dispose();
        _healthBar?.Dispose();
    }

    public void SetData(string unitBase, IVisualUnitViewsContainer unitsContainer, IBattleHealthBarView healthBar)
    {
        UnitBase = unitBase;
        _unitsContainer = unitsContainer;
        _healthBar = healthBar;
        unitsContainer.SetParent(UnitsContainerPoint ?? Transform);
        healthBar.SetParent(HealthBarPoint ?? Transform);
        SceneObject.Name = NamePrefix + unitBase;
    }

    public void SetLookDirection((int x, int y) direction) => _unitsContainer?.SetLookDirection(direction);

    public Vector3 GetRandomAttackPoint() => _unitsContainer?.GetRandomAttackPoint() ?? Transform.Position;

    /// <summary>Blocks the battlefield node at the position (the stack stands there or walks there).</summary>
    public void BlockCell(Vector3 position)
    {
        if (_nodeBlocker == null || _pathfinding == null || _pathfinding.GraphCount <= UnitPathfindingSubController.BattlefieldGraphIndex) return;
        _nodeBlocker.BlockAt(_pathfinding.Graphs[UnitPathfindingSubController.BattlefieldGraphIndex], position);
    }

    public void UnblockCell() => _nodeBlocker?.Unblock();

    public void SetUnitsAmount(long currentAmount, long killedUnitsAmount, long currentHp, long maxHp)
    {
        _healthBar?.SetData(currentAmount, currentHp, maxHp);
        _unitsContainer?.SetUnitsAmount(currentAmount, killedUnitsAmount);
        if (currentAmount < 1) PlayUnitSound(EUnitAudioEvent.Die);
        else if (killedUnitsAmount > 0) PlayUnitSound(EUnitAudioEvent.Damaged);
    }

    public void CancelAttack() => _unitsContainer?.CancelAttack();

    public void PlayAttackAnimation(IReadOnlyList<AttackTargetViewData> targetsData)
    {
        _unitsContainer?.PlayAttackAnimation(targetsData);
        PlayUnitSound(EUnitAudioEvent.Attack);
    }

    public void PlayDamagedAnimation() => _unitsContainer?.PlayDamageAnimation();

    public void SetSpeedModifiersProvider(IUnitSpeedModifiersProvider? provider) => _unitsContainer?.SetSpeedModifiersProvider(provider);

    public void RefreshAnimationSpeed() => _unitsContainer?.RefreshAnimationSpeed();

    /// <summary>Hurt and death sounds on one source, the rest on the other; a new sound cuts the last on its source.</summary>
    public void PlayUnitSound(EUnitAudioEvent audioEvent)
    {
        if (UnitsSounds?.GetClip(UnitBase, audioEvent) is not { } clip) return;
        var source = audioEvent is EUnitAudioEvent.Damaged or EUnitAudioEvent.Die ? DamagedAudioSource : AttackAudioSource;
        if (source == null) return;
        source.Stop();
        source.Clip = clip;
        source.Play();
    }
}
