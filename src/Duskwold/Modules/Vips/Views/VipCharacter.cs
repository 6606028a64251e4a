using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.PathFinding;
using Duskwold.Engine.World.Rendering;
using Duskwold.Modules.Pathfinding.Domain;
using Duskwold.Modules.Vips.Domain;
using Duskwold.Modules.Walk.Domain;

namespace Duskwold.Modules.Vips.Views;

/// <summary>
/// A VIP's figure in the village, moved by the walk job: it fades in and out over a second (only the alpha of its
/// sprites changes), faces the way it walks (its "character" child mirrored when it walks right), and swings
/// between its walk frames while it moves.
/// </summary>
public abstract class VipCharacter : WalkingFigure, IVipCharacter, INavigationEventsListener
{
    public const float FadeSeconds = 1f;
    public const float FrameSeconds = 0.18f;

    public List<SpriteRenderer> Renderers { get; set; } = [];
    public SpriteRenderer? Body { get; set; }
    public Sprite[] WalkFrames { get; set; } = [];
    public IVipIndicator? Indicator { get; set; }
    public float speed = 1.6f;

    private SceneObject? _character;
    private IUnitWalk? _walk;
    private float _fadeFrom;
    private float _fadeTo;
    private float _fadeElapsed = FadeSeconds;
    private Action? _onFaded;
    private float _frameTime;
    private int _frame;

    public string Id { get; private set; } = "";

    public override float Speed
    {
        get => speed;
        set => speed = value;
    }

    public override float RotationSpeed => 0f;

    /// <summary>The alpha every sprite of the figure has now.</summary>
    public float Alpha { get; private set; } = 1f;

    /// <summary>The engine's frame time (set by the pool that makes the figure).</summary>
    public Time? TimeSource { get; set; }

    protected IUnitWalk? Walk => _walk;

    /// <summary>Every spawn readies the figure again: its walk (made once, on the city's grid) and its bubble.</summary>
    public void Initialize(string id, IUnitWalkFactory walks, PathfindingWorld pathFinding)
    {
        Id = id;
        _character = SceneObject.FindChild("character");
        if (_walk is null)
        {
            PathfindingSeeker = new Seeker(pathFinding) { GraphMask = GraphMask.FromGraphIndex(PathfindingGraphs.City) };
            _walk = walks.Create(PathfindingSeeker, this, this, useCurves: false);
        }
        _walk.Initialize();
        Indicator?.Initialize();
        InitializeInternal();
    }

    public void Dispose()
    {
        _walk?.Dispose();
        Indicator?.Dispose();
        DisposeInternal();
    }

    public void Refresh(IReadOnlyList<string> rewardTypes) => Indicator?.SetData(rewardTypes);

    /// <summary>Fades in from nothing; a fade already running is dropped.</summary>
    public void Show(Action? callback) => StartFade(0f, 1f, callback);

    /// <summary>Fades out from whole; a fade already running is dropped.</summary>
    public void Hide(Action? callback) => StartFade(1f, 0f, callback);

    public void OnNavigationSegmentCompleted(Vector3 directionNextPoint)
    {
        if (_character is null)
            return;
        var scale = _character.Transform.LocalScale;
        _character.Transform.LocalScale = new Vector3(directionNextPoint.X > 0 ? -1f : 1f, scale.Y, scale.Z);
    }

    public abstract void OnNavigationCompleted();

    public abstract void OnNavigationError(string errorMessage);

    protected virtual void InitializeInternal()
    {
    }

    protected virtual void DisposeInternal()
    {
    }

    /// <summary>The frame the body shows now; the base walks while moving and stands still otherwise.</summary>
    protected virtual Sprite? FrameFor(int frame) => WalkFrames.Length == 0 ? null : WalkFrames[IsMoving ? frame % WalkFrames.Length : 0];

    protected virtual void TickInternal(float deltaTime)
    {
    }

    protected override void Update()
    {
        var dt = TimeSource?.DeltaTime ?? 1f / 60f;
        if (_fadeElapsed < FadeSeconds)
        {
            _fadeElapsed += dt;
            SetAlpha(_fadeFrom + (_fadeTo - _fadeFrom) * Math.Clamp(_fadeElapsed / FadeSeconds, 0f, 1f));
            if (_fadeElapsed >= FadeSeconds && _onFaded is { } done)
            {
                _onFaded = null;
                done();
            }
        }
        _frameTime += dt;
        if (_frameTime >= FrameSeconds)
        {
            _frameTime -= FrameSeconds;
            _frame++;
        }
        if (Body != null && FrameFor(_frame) is { } sprite)
            Body.Sprite = sprite;
        TickInternal(dt);
    }

    private void StartFade(float from, float to, Action? callback)
    {
        _fadeFrom = from;
        _fadeTo = to;
        _fadeElapsed = 0f;
        _onFaded = callback;
        SetAlpha(from);
    }

    private void SetAlpha(float alpha)
    {
        Alpha = alpha;
        foreach (var renderer in Renderers)
            renderer.Color = renderer.Color.WithAlpha(alpha);
    }
}
