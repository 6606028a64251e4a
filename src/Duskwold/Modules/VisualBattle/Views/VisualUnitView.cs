using System.Numerics;
using Duskwold.Engine.Animation;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.Rendering;
using Duskwold.Framework.Shared.Async;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Units;
using Duskwold.Modules.VisualBattle.Domain.Views;

namespace Duskwold.Modules.VisualBattle.Views;

/// <summary>
/// One figure of a stack. Its animator holds the look's clips (idle, walk, wind-up, death); the wind-up clip's
/// length is the figure's attack duration, so it sets when a melee blow lands. The clips pose the figure through
/// <see cref="Pose"/>, which picks the painted frame for the figure's facing.
/// </summary>
public sealed class VisualUnitView : SceneComponent, IVisualUnitView, IProjectileListener
{
    public const string ANIM_IDLE = "CH@IDLE";
    public const string ANIM_WALK = "CH@WALK";
    public const string ANIM_ATTACK = "CH@ATTACK_START";
    public const string ANIM_DEAD = "CH@DIED";
    public const string ATTACK_CLIP_SUFFIX = "@ATTACK_START";
    public const string IsMovingParameter = "IsMoving";
    public const string BattleSpeedParameter = "BattleSpeed";
    public const string MoveSpeedParameter = "MoveSpeed";
    public const string AttackSpeedParameter = "AttackSpeed";

    [Inject] private IVisualUnitGroupViewPoolService _poolService = null!;
    [Inject] private BattleViewsRandom _random = null!;

    public Transform? AttackPoint { get; set; }
    public Vector2 AttackPointOffset { get; set; }
    public Transform? ProjectileOrigin { get; set; }

    /// <summary>The renderer the frames are drawn on (none: a figure that is not drawn).</summary>
    public SpriteRenderer? Body { get; set; }

    public FigureFrames? Frames { get; set; }

    private readonly List<MaterialFlasher> _materialFlashers = [];
    // a figure's arrows in the air at once: made at that size, the first volleys of a fight grow nothing
    private readonly List<Flight> _flights = new(UnitAttackSubController.UsualAttackTargets);
    private Animator? _animator;
    private float _attackDuration;
    private IUnitSpeedModifiersProvider? _speedModifiersProvider;
    private bool _facingRight;
    private FigurePose _pose;
    private float _poseFraction;

    public bool IsVisible { get; private set; }

    public float AttackDuration => _attackDuration;

    public bool IsMoving
    {
        get => _animator?.GetBool(IsMovingParameter) ?? false;
        set => _animator?.SetBool(IsMovingParameter, value);
    }

    public void Initialize()
    {
        _animator = GetComponent<Animator>();
        _materialFlashers.Clear();
        SceneObject.GetComponentsInChildren(_materialFlashers, includeInactive: true);
        if (_animator?.Controller is { } controller)
        {
            foreach (var state in controller.States)
            {
                if (state.Clip is not { } clip || !clip.Name.EndsWith(ATTACK_CLIP_SUFFIX, StringComparison.Ordinal)) continue;
                _attackDuration = clip.Length;
                break;
            }
        }
        IsVisible = true;
        SceneObject.SetActive(true);
        _flights.Clear();
        _animator?.Play(ANIM_IDLE);
    }

    /// <summary>Forgets the flights under way: they still land and go back to their pool, but strike nothing.</summary>
    public void Dispose()
    {
        for (var i = 0; i < _flights.Count; i++)
        {
            _flights[i].Projectile.ForgetListener();
            _flights[i].Data?.Release();
        }
        _flights.Clear();
    }

    public void SetVisibility(bool isVisible)
    {
        if (isVisible == IsVisible) return;
        SceneObject.SetActive(isVisible);
        IsVisible = isVisible;
    }

    /// <summary>A shown figure plays its death and stays on the field in its death pose.</summary>
    public void KillUnit()
    {
        if (!IsVisible) return;
        _animator?.Play(ANIM_DEAD);
        IsVisible = false;
    }

    public void PlayDamageAnimation()
    {
        if (!IsVisible) return;
        for (var i = 0; i < _materialFlashers.Count; i++) _materialFlashers[i].Flash();
    }

    public Vector3 GetRandomAttackPoint()
    {
        var at = (AttackPoint ?? Transform).Position;
        var random = _random.Stream;
        return at + new Vector3(random.Range(-AttackPointOffset.X, AttackPointOffset.X), random.Range(-AttackPointOffset.Y, AttackPointOffset.Y), 0f);
    }

    public void SetSpeedModifiersProvider(IUnitSpeedModifiersProvider? provider) => _speedModifiersProvider = provider;

    public void RefreshAnimationSpeed()
    {
        if (_speedModifiersProvider is not { } provider) return;
        var battleSpeed = provider.BattleSpeed;
        var projectileSpeed = battleSpeed * provider.ProjectileSpeedModifier;
        for (var i = 0; i < _flights.Count; i++) _flights[i].Projectile.SpeedFactor = projectileSpeed;
        if (_animator == null) return;
        _animator.SetFloat(BattleSpeedParameter, battleSpeed);
        _animator.SetFloat(MoveSpeedParameter, battleSpeed * provider.MoveSpeedModifier);
        _animator.SetFloat(AttackSpeedParameter, battleSpeed * provider.AttackSpeedModifier);
    }

    public void PlayAttackStart()
    {
        if (IsVisible) _animator?.Play(ANIM_ATTACK);
    }

    /// <summary>The projectile flies from the figure's origin; the hit of <paramref name="data"/> runs when it lands (at
    /// once when there is no projectile to throw), timed by the stacks' distance. A flight for show is timed by its own.</summary>
    public void LaunchProjectile(Vector3 targetPosition, eUnitProjectileType projectileType, AttackTargetViewData? data)
    {
        if (_poolService.SpawnProjectile(projectileType) is not { } projectile)
        {
            data?.hitConnectCallback();
            return;
        }
        data?.Retain();
        _flights.Add(new Flight(projectile, data));
        var speed = _speedModifiersProvider is { } provider ? provider.BattleSpeed * provider.ProjectileSpeedModifier : 1f;
        var origin = (ProjectileOrigin ?? Transform).Position;
        var distance = data?.FlightDistance ?? BattlePlane.Distance(origin, targetPosition);
        projectile.Throw(origin, targetPosition, distance, speed, this, null);
    }

    public void OnProjectileArrived(IVisualUnitProjectileView projectile, object? token)
    {
        for (var i = 0; i < _flights.Count; i++)
        {
            if (!ReferenceEquals(_flights[i].Projectile, projectile)) continue;
            var data = _flights[i].Data;
            _flights.RemoveAt(i);
            if (data == null) return;
            data.hitConnectCallback();
            data.Release();
            return;
        }
    }

    /// <summary>Turns the figure to face positive x (the art faces negative x).</summary>
    public void SetFacing(bool facingRight)
    {
        if (_facingRight == facingRight) return;
        _facingRight = facingRight;
        Pose(_pose, _poseFraction);
    }

    /// <summary>Shows the frame at a fraction of a pose's clip (the look's clips call this as they play).</summary>
    public void Pose(FigurePose pose, float fraction)
    {
        _pose = pose;
        _poseFraction = fraction;
        if (Body != null && Frames != null) Body.Sprite = Frames.Frame(pose, fraction, _facingRight);
    }

    private readonly record struct Flight(IVisualUnitProjectileView Projectile, AttackTargetViewData? Data);
}
