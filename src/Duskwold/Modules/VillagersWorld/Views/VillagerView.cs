using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.PathFinding;
using Duskwold.Engine.World.Rendering;
using Duskwold.Framework;
using Duskwold.Modules.Pathfinding.Domain;
using Duskwold.Modules.Walk.Domain;

namespace Duskwold.Modules.VillagersWorld.Views;

/// <summary>
/// A villager in the world: the figure the walk job moves. It fades in and out over a second, faces the way it
/// walks, and swings between its two walk frames while it moves. Its walk frames are its animation: a figure made
/// without them walks all the same, but never reads as moving, and a try to set it moving is logged.
/// </summary>
public sealed class VillagerView : WalkingFigure, INavigationEventsListener
{
    public const float FadeSeconds = 1f;
    public const float FrameSeconds = 0.18f;

    public string VillagerType = "normal";
    public float MovementSpeed = 2f;
    public float RunSpeed = 4f;
    public float rotationSpeed = 180f;
    public Sprite[] WalkFrames { get; set; } = [];
    public SpriteRenderer? Renderer { get; set; }

    private IUnitWalk? _walkController;
    private float _alpha;
    private float _fadeTarget;
    private Action? _onFaded;
    private float _frameTime;
    private int _frame;
    private bool _isMoving;

    public INavigationEventsListener? navigationListener;

    public override float Speed { get; set; } = 2f;

    public override float RotationSpeed => rotationSpeed;

    public override bool IsMoving
    {
        get => WalkFrames.Length > 0 && _isMoving;
        set
        {
            if (WalkFrames.Length == 0)
            {
                FrameworkLog.Error("Animator not assigned for: " + SceneObject.Name);
                return;
            }
            _isMoving = value;
        }
    }

    public IUnitWalk? WalkController => _walkController;

    public float Alpha => _alpha;

    /// <summary>Joins the walk system on the view's first use; the seeker keeps to the city grid. A pooled view
    /// walks again at its walking speed, whatever pace its last villager left it at.</summary>
    public void Initialize(IUnitWalkFactory walks, PathfindingWorld pathFinding)
    {
        Speed = MovementSpeed;
        if (_walkController is null)
        {
            PathfindingSeeker = new Seeker(pathFinding) { GraphMask = GraphMask.FromGraphIndex(PathfindingGraphs.City) };
            _walkController = walks.Create(PathfindingSeeker, this, this, useCurves: false);
        }
        _walkController.Initialize();
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        _alpha = 0;
        FadeTo(1f, null);
    }

    public void Hide(Action? onHidden)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            onHidden?.Invoke();
            return;
        }
        _alpha = 1f;
        FadeTo(0f, onHidden);
    }

    /// <summary>Starts fading out without a callback (the villager is about to be removed).</summary>
    public void FadeOut() => FadeTo(0f, null);

    private void FadeTo(float target, Action? onDone)
    {
        _fadeTarget = target;
        _onFaded = onDone;
        ApplyAlpha();
    }

    public void OnNavigationCompleted() => navigationListener?.OnNavigationCompleted();

    public void OnNavigationSegmentCompleted(Vector3 directionNextPoint)
    {
        // the figures are drawn facing left: one walking right is mirrored, one walking left or straight up or down is not
        SetFlip(directionNextPoint.X > 0f);
        navigationListener?.OnNavigationSegmentCompleted(directionNextPoint);
    }

    public void OnNavigationError(string errorMessage) => navigationListener?.OnNavigationError(errorMessage);

    private void SetFlip(bool flip)
    {
        if (Renderer != null) Renderer.FlipX = flip;
    }

    protected override void Update()
    {
        var dt = DeltaTime;
        if (_alpha != _fadeTarget)
        {
            _alpha = _alpha < _fadeTarget ? MathF.Min(_fadeTarget, _alpha + dt / FadeSeconds) : MathF.Max(_fadeTarget, _alpha - dt / FadeSeconds);
            ApplyAlpha();
            if (_alpha == _fadeTarget && _onFaded is { } done)
            {
                _onFaded = null;
                done();
            }
        }
        if (Renderer is null || WalkFrames.Length == 0) return;
        if (!IsMoving)
        {
            Renderer.Sprite = WalkFrames[0];
            return;
        }
        _frameTime += dt;
        if (_frameTime < FrameSeconds) return;
        _frameTime -= FrameSeconds;
        _frame = (_frame + 1) % WalkFrames.Length;
        Renderer.Sprite = WalkFrames[_frame];
    }

    private float DeltaTime => TimeSource?.DeltaTime ?? 1f / 60f;

    /// <summary>The engine's frame time (set by the pool that makes the view).</summary>
    public Time? TimeSource { get; set; }

    private void ApplyAlpha()
    {
        // the fade changes the alpha only: a tinted figure keeps its tint
        if (Renderer != null) Renderer.Color = Renderer.Color.WithAlpha(_alpha);
    }
}
