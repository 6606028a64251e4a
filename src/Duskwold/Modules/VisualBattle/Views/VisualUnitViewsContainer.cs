using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Units;
using Duskwold.Modules.VisualBattle.Domain.Views;

namespace Duskwold.Modules.VisualBattle.Views;

/// <summary>
/// The figures of one look. Shows as many as the unit count asks for, faces them, and plays the stack's attack on
/// its own timeline: every shown figure swings at each struck stack, the first at once carrying the hit, the others
/// a little later for show. The timeline runs at the battle's speed times the stack's attack speed; a new attack or a
/// cancel drops the swings not yet landed.
/// </summary>
public sealed class VisualUnitViewsContainer : SceneComponent, IVisualUnitViewsContainer
{
    public const float MinSwingDelay = 0.05f;
    public const float MaxSwingDelay = 0.2f;

    /// <summary>The figures a look usually shows at most.</summary>
    public const int UsualFigures = 4;

    [Inject] private BattleViewsRandom _random = null!;

    public int RequiredUnitsAmountToShowAllViews { get; set; } = 1;
    public Vector2 EffectMaxOffset { get; set; }
    private Transform? _effectsPoint;

    private readonly List<VisualUnitView> _unitViews = [];
    // Made at the size an attack usually needs (a few figures, each swinging at a few stacks) with the pooled view,
    // so that the first attacks of a fight do not grow them.
    private readonly List<VisualUnitView> _targetFigures = new(UsualFigures);
    private readonly List<VisualUnitView> _flashTargets = new(UsualFigures);
    private readonly List<Swing> _swings = new(UsualFigures * UnitAttackSubController.UsualAttackTargets);
    private IUnitSpeedModifiersProvider? _speedModifiersProvider;
    private bool _attackRunning;
    private float _attackTime;
    private float _attackLength;
    private float _attackSpeed = 1f;
    private int _attackGeneration;
    private bool _flashPending;
    private bool _reportedMissingEffectsPoint;

    public Transform EffectsPoint
    {
        get
        {
            if (_effectsPoint != null) return _effectsPoint;
            if (!_reportedMissingEffectsPoint) SceneObject.Engine?.Log.Error(Name + " does not have effect point!");
            _reportedMissingEffectsPoint = true;
            return Transform;
        }
        set => _effectsPoint = value;
    }

    public Vector2 EffectPointOffset => EffectMaxOffset;

    public float UnitAttackDuration => _unitViews.Count > 0 ? _unitViews[0].AttackDuration : 0f;

    public bool IsMoving
    {
        set
        {
            for (var i = 0; i < _unitViews.Count; i++) _unitViews[i].IsMoving = value;
        }
    }

    public int VisibleCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _unitViews.Count; i++)
                if (_unitViews[i].IsVisible) count++;
            return count;
        }
    }

    public void Initialize()
    {
        _unitViews.Clear();
        SceneObject.GetComponentsInChildren(_unitViews, includeInactive: true);
        for (var i = 0; i < _unitViews.Count; i++) _unitViews[i].Initialize();
        if (RequiredUnitsAmountToShowAllViews < 1)
        {
            SceneObject.Engine?.Log.Error("_requiredUnitsAmountToShowAllViews should be > 0");
            RequiredUnitsAmountToShowAllViews = 1;
        }
    }

    public void Dispose()
    {
        StopAttack();
        _flashPending = false;
        _flashTargets.Clear();
        for (var i = 0; i < _unitViews.Count; i++) _unitViews[i].Dispose();
        _unitViews.Clear();
    }

    public void SetParent(Transform parent)
    {
        SceneObject.SetParent(parent.SceneObject, keepWorldPosition: false);
        Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>Only x counts: positive faces the figures right (mirrored), negative left, zero leaves them.</summary>
    public void SetLookDirection((int x, int y) direction)
    {
        if (direction.x == 0) return;
        var right = direction.x >= 1;
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(right ? -MathF.Abs(scale.X) : MathF.Abs(scale.X), scale.Y, scale.Z);
        for (var i = 0; i < _unitViews.Count; i++) _unitViews[i].SetFacing(right);
    }

    public Vector3 GetRandomAttackPoint()
    {
        var visible = VisibleCount;
        if (visible == 0) return Transform.Position;
        var pick = _random.Stream.Range(0, visible);
        for (var i = 0; i < _unitViews.Count; i++)
        {
            if (!_unitViews[i].IsVisible) continue;
            if (pick-- == 0) return _unitViews[i].GetRandomAttackPoint();
        }
        return Transform.Position;
    }

    /// <summary>
    /// Shows s = min(n, ⌈count × n / R⌉) figures; past them, as many as were killed play their death, the rest are
    /// hidden (so healing and reinforcements make figures appear without a death).
    /// </summary>
    public void SetUnitsAmount(long currentAmount, long killedUnitsAmount)
    {
        var n = _unitViews.Count;
        var shown = (int)Math.Min(n, MathF.Ceiling(currentAmount * n / (float)RequiredUnitsAmountToShowAllViews));
        var killed = killedUnitsAmount;
        for (var i = 0; i < n; i++)
        {
            var figure = _unitViews[i];
            if (i < shown)
            {
                figure.SetVisibility(true);
                figure.SetSpeedModifiersProvider(_speedModifiersProvider);
            }
            else if (killed > 0)
            {
                figure.KillUnit();
                killed--;
            }
            else
            {
                figure.SetVisibility(false);
            }
        }
    }

    public void CancelAttack() => StopAttack();

    /// <summary>The shown figures flash together on the next frame; a flash still waiting plays first.</summary>
    public void PlayDamageAnimation()
    {
        if (_flashPending) FlashNow();
        for (var i = 0; i < _unitViews.Count; i++)
            if (_unitViews[i].IsVisible) _flashTargets.Add(_unitViews[i]);
        _flashPending = true;
    }

    public void SetSpeedModifiersProvider(IUnitSpeedModifiersProvider? provider)
    {
        _speedModifiersProvider = provider;
        for (var i = 0; i < _unitViews.Count; i++) _unitViews[i].SetSpeedModifiersProvider(provider);
    }

    public void RefreshAnimationSpeed()
    {
        if (_attackRunning) _attackSpeed = AttackSpeed();
        for (var i = 0; i < _unitViews.Count; i++) _unitViews[i].RefreshAnimationSpeed();
    }

    /// <summary>
    /// Lays out the attack: for every struck stack that shows figures, each shown figure of ours swings at one of
    /// theirs (figure i at their figure i mod count); only our first figure's swing carries the entry's calls.
    /// </summary>
    public void PlayAttackAnimation(IReadOnlyList<AttackTargetViewData> targetsData)
    {
        StopAttack();
        _attackRunning = true;
        _attackTime = 0f;
        _attackSpeed = AttackSpeed();
        _attackLength = UnitAttackDuration;
        var random = _random.Stream;
        for (var e = 0; e < targetsData.Count; e++)
        {
            var entry = targetsData[e];
            _targetFigures.Clear();
            if (entry.TargetView?.UnitsContainer is VisualUnitViewsContainer target) target.CollectVisible(_targetFigures);
            if (_targetFigures.Count == 0) continue;
            var index = 0;
            for (var i = 0; i < _unitViews.Count; i++)
            {
                var figure = _unitViews[i];
                if (!figure.IsVisible) continue;
                var aim = _targetFigures[index % _targetFigures.Count].GetRandomAttackPoint();
                var first = index == 0;
                var start = first ? 0f : random.Range(MinSwingDelay, MaxSwingDelay);
                if (first) entry.Retain();
                _swings.Add(new Swing(figure, aim, start, first ? entry : null, entry.ProjectileType));
                _attackLength = MathF.Max(_attackLength, start + figure.AttackDuration);
                index++;
            }
        }
    }

    protected override void Update()
    {
        if (_flashPending) FlashNow();
        if (!_attackRunning) return;
        _attackTime += (SceneObject.Engine?.Time.DeltaTime ?? 0f) * _attackSpeed;
        var generation = _attackGeneration;
        for (var i = 0; i < _swings.Count; i++)
        {
            var swing = _swings[i];
            if (swing.Stage == SwingStage.Waiting && _attackTime >= swing.Start)
            {
                swing.Figure.PlayAttackStart();
                swing.Stage = SwingStage.WindingUp;
                _swings[i] = swing;
            }
            if (swing.Stage != SwingStage.WindingUp || _attackTime < swing.Start + swing.Figure.AttackDuration) continue;
            swing.Stage = SwingStage.Done;
            _swings[i] = swing;
            Connect(swing);
            // A hit can wipe this stack out or start its next attack: what was laid out here is gone then.
            if (generation != _attackGeneration) return;
        }
        if (_attackTime < _attackLength) return;
        _attackRunning = false;
        _swings.Clear();
    }

    private void Connect(Swing swing)
    {
        var data = swing.Data;
        if (data != null && data.HasAnimationFinishedCallback) data.AnimationFinishedCallback();
        if (swing.Projectile == eUnitProjectileType.None) data?.hitConnectCallback();
        else swing.Figure.LaunchProjectile(swing.Aim, swing.Projectile, data);
        data?.Release();
    }

    private void CollectVisible(List<VisualUnitView> into)
    {
        for (var i = 0; i < _unitViews.Count; i++)
            if (_unitViews[i].IsVisible) into.Add(_unitViews[i]);
    }

    private float AttackSpeed() => _speedModifiersProvider is { } provider ? provider.BattleSpeed * provider.AttackSpeedModifier : 1f;

    private void StopAttack()
    {
        for (var i = 0; i < _swings.Count; i++)
            if (_swings[i].Stage != SwingStage.Done) _swings[i].Data?.Release();
        _swings.Clear();
        _attackRunning = false;
        _attackGeneration++;
    }

    private void FlashNow()
    {
        _flashPending = false;
        for (var i = 0; i < _flashTargets.Count; i++) _flashTargets[i].PlayDamageAnimation();
        _flashTargets.Clear();
    }

    private enum SwingStage : byte
    {
        Waiting,
        WindingUp,
        Done,
    }

    private struct Swing(VisualUnitView figure, Vector3 aim, float start, AttackTargetViewData? data, eUnitProjectileType projectile)
    {
        public readonly VisualUnitView Figure = figure;
        public readonly Vector3 Aim = aim;
        public readonly float Start = start;
        public readonly AttackTargetViewData? Data = data;
        public readonly eUnitProjectileType Projectile = projectile;
        public SwingStage Stage = SwingStage.Waiting;
    }
}
