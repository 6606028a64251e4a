using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.World.Camera;
using Duskwold.Engine.World.Gestures;
using Duskwold.Framework.Shared;

namespace Duskwold.Modules.Camera.Services;

/// <summary>
/// Pans the orthographic world camera with the finger, lets the pan coast with exponential inertia, keeps the view
/// inside the limits, and runs scripted moves. While the finger is down the world follows it one to one: each move
/// of the finger is applied once, in the frame after it, and a finger held still moves nothing (the step is spent,
/// not applied again frame after frame); a finger lifted while moving lets the last step coast.
/// </summary>
public sealed class CameraMovement2d
{
    public enum eStatus
    {
        NONE = 0,
        SWIPE = 1,
        INTERTIA = 2,
    }

    private readonly WorldCamera _camera;
    private readonly GestureRecognizer _gestures;
    private readonly TweenManager _tweens;
    private readonly Action<Gesture> _onSwipeStart, _onSwipe, _onSwipeEnd;
    private readonly Subscriptions _swipes = new();
    private Vector3 _lowerLimit, _upperLimit;
    private Vector2 _lastDeltaMove;
    private Vector3 _swipeStartPos;
    private Tween? _move;
    private TaskCompletionSource<bool>? _moveEnded;
    private bool _swipesHeldByMove;
    private bool _fingerMoved;
    private float _coveredTop, _coveredBottom;

    private float _inertia = 5f;

    public CameraMovement2d(WorldCamera camera, GestureRecognizer gestures, TweenManager tweens)
    {
        _camera = camera;
        _gestures = gestures;
        _tweens = tweens;
        OriginalOrthoSize = camera.OrthographicSize;
        _onSwipeStart = OnSwipeStart;
        _onSwipe = OnSwipe;
        _onSwipeEnd = OnSwipeEnd;
        SubscribeSwipes();
    }

    public WorldCamera Camera => _camera;

    public float OriginalOrthoSize { get; }

    public eStatus Status { get; private set; }

    public bool IsSubscribed { get; private set; }

    public Vector2 LastDeltaMove => _lastDeltaMove;

    public void SubscribeSwipes()
    {
        if (IsSubscribed) return;
        _swipes.On(_gestures, _onSwipeStart, static (g, h) => g.SwipeStart += h, static (g, h) => g.SwipeStart -= h);
        _swipes.On(_gestures, _onSwipe, static (g, h) => g.Swipe += h, static (g, h) => g.Swipe -= h);
        _swipes.On(_gestures, _onSwipeEnd, static (g, h) => g.SwipeEnd += h, static (g, h) => g.SwipeEnd -= h);
        IsSubscribed = true;
    }

    public void UnsubscribeSwipes()
    {
        if (!IsSubscribed) return;
        _swipes.Clear();
        IsSubscribed = false;
    }

    /// <summary>The bounds from two opposite corners, in either order.</summary>
    public void SetCameraLimits(Vector3 a, Vector3 b)
    {
        _lowerLimit = new Vector3(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), 0);
        _upperLimit = new Vector3(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), 0);
    }

    /// <summary>
    /// The shares of the view's height that a screen's panels cover at its top and its bottom: the limits then hold
    /// only the part left clear between them, so whatever stands at the edge of the limits can be brought out from
    /// under a panel. 0 and 0 hold the whole view. The camera is brought inside at once when they change.
    /// </summary>
    public void SetCoveredEdges(float top, float bottom)
    {
        (top, bottom) = (Math.Clamp(top, 0f, 1f), Math.Clamp(bottom, 0f, 1f));
        if (top == _coveredTop && bottom == _coveredBottom) return;
        (_coveredTop, _coveredBottom) = (top, bottom);
        CorrectCamera();
    }

    /// <summary>The position moved so the whole view, less what the panels cover, lies inside the bounds (0.01
    /// inside an edge it touched); a view larger than the bounds sits 0.01 inside the lower limit.</summary>
    public Vector3 Correct(Vector3 position)
    {
        float hw = _camera.HalfWidth, hh = _camera.OrthographicSize;
        // from the view's middle to the top and the bottom of its clear part
        float up = hh - 2f * hh * _coveredTop, down = hh - 2f * hh * _coveredBottom;
        var x = position.X;
        var y = position.Y;
        if (x + hw > _upperLimit.X) { x = _upperLimit.X - hw - 0.01f; _lastDeltaMove.X = 0; }
        if (x - hw < _lowerLimit.X) { x = _lowerLimit.X + hw + 0.01f; _lastDeltaMove.X = 0; }
        if (y + up > _upperLimit.Y) { y = _upperLimit.Y - up - 0.01f; _lastDeltaMove.Y = 0; }
        if (y - down < _lowerLimit.Y) { y = _lowerLimit.Y + down + 0.01f; _lastDeltaMove.Y = 0; }
        return new Vector3(x, y, position.Z);
    }

    public void CorrectCamera() => _camera.Position = Correct(_camera.Position);

    public void Tick(float deltaTime)
    {
        if (Status == eStatus.SWIPE && !_fingerMoved) _lastDeltaMove = Vector2.Zero;
        _fingerMoved = false;
        if (_lastDeltaMove.LengthSquared() < 1e-10f || Status == eStatus.NONE) return;
        var p = _camera.Position;
        _camera.Position = Correct(new Vector3(p.X - _lastDeltaMove.X, p.Y - _lastDeltaMove.Y, p.Z));
        _lastDeltaMove += (Vector2.Zero - _lastDeltaMove) * Math.Clamp(_inertia * deltaTime, 0f, 1f);
        if (_lastDeltaMove.Length() < 0.001f && Status == eStatus.INTERTIA) Status = eStatus.NONE;
    }

    /// <summary>
    /// Moves the camera to <paramref name="target"/> over <paramref name="timeTransition"/> seconds. The task answers true
    /// when the camera got there and false when a later move replaced this one first, so whoever waits on a move is
    /// never left waiting on one that will not finish.
    /// </summary>
    public Task<bool> MoveCamera(Vector3 target, float timeTransition, Ease ease)
    {
        Status = eStatus.NONE;
        // Swipes are held for the move and given back when it ends. A move that replaces one under way finds them
        // already held; it gives them back in its turn (the replaced move never finishes), or the finger's drags
        // would stay off for the rest of the run.
        _swipesHeldByMove |= IsSubscribed;
        UnsubscribeSwipes();
        _moveEnded?.TrySetResult(false);
        // Its waiters go on in a later pump of the main thread, not inside the tween's update.
        var ended = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        _moveEnded = ended;
        var depth = _camera.Position.Z;
        void Finish()
        {
            if (_swipesHeldByMove)
            {
                _swipesHeldByMove = false;
                SubscribeSwipes();
            }
            if (_moveEnded == ended) _moveEnded = null;
            ended.TrySetResult(true);
        }
        _move?.Kill();
        _move = null;
        if (timeTransition <= 0)
        {
            _camera.Position = Correct(target with { Z = depth });
            Finish();
            return ended.Task;
        }
        _move = _tweens.To(() => _camera.Position, v => _camera.Position = Correct(v), target with { Z = depth }, timeTransition)
            .SetEase(ease)
            .OnComplete(Finish);
        return ended.Task;
    }

    private void OnSwipeStart(Gesture gesture)
    {
        Status = eStatus.SWIPE;
        _swipeStartPos = gesture.WorldPosition;
    }

    private void OnSwipe(Gesture gesture)
    {
        if (Status != eStatus.SWIPE) return;
        var d = gesture.WorldPosition - _swipeStartPos;
        _lastDeltaMove = new Vector2(d.X, d.Y);
        _fingerMoved = true;
    }

    private void OnSwipeEnd(Gesture gesture)
    {
        Status = eStatus.INTERTIA;
        _swipeStartPos = Vector3.Zero;
    }
}
