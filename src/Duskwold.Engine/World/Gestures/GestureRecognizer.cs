using System.Numerics;
using Duskwold.Engine.World.Camera;

namespace Duskwold.Engine.World.Gestures;

/// <summary>
/// Turns the pointer stream into world gestures: simple tap, long tap, swipe start/swipe/swipe end, and pinch with
/// pinch in/out/end. One finger swipes; two fingers pinch and never pan; the wheel and the +/- keys pinch around the
/// pointer. A touch that went down on the UI (see <see cref="IsOverUi"/>) gives no world gesture at all.
/// </summary>
public sealed class GestureRecognizer
{
    private readonly List<RawTouch> _touches = [];
    private readonly List<Vector2> _previousFingers = [];
    private Vector2 _downPosition;
    private Vector2 _lastPosition;
    private float _downTime;
    private bool _tracking;      // one finger went down on the world and may still tap, long tap or swipe
    private bool _swiping;
    private bool _longTapped;
    private bool _fingerPinch;
    private float _lastFingerDistance;
    private bool _wheelPinch;
    private float _lastWheelTime;
    private bool _keyPinch;

    public WorldCamera? Camera { get; set; }

    /// <summary>Asked when a touch goes down and before a wheel pinch: true when the UI takes that screen point.</summary>
    public Func<Vector2, bool>? IsOverUi { get; set; }

    /// <summary>Movement in pixels before a held finger becomes a swipe.</summary>
    public float SwipeThresholdPixels { get; set; } = 10f;

    public float LongTapSeconds { get; set; } = 1f;

    /// <summary>Synthetic finger-distance change of one wheel notch.</summary>
    public float WheelPinchPixels { get; set; } = 375f;

    /// <summary>Synthetic finger-distance change per second while a zoom key is held.</summary>
    public float KeyPinchPixelsPerSecond { get; set; } = 1500f;

    /// <summary>A wheel pinch ends after this long without a notch.</summary>
    public float WheelIdleSeconds { get; set; } = 0.2f;

    public int TouchCount { get; private set; }

    /// <summary>This frame's fingers with their phases; a lifted finger appears once as ended.</summary>
    public IReadOnlyList<RawTouch> Touches => _touches;

    public event Action<Gesture>? SimpleTap;
    public event Action<Gesture>? LongTapStart;
    public event Action<Gesture>? SwipeStart;
    public event Action<Gesture>? Swipe;
    public event Action<Gesture>? SwipeEnd;

    /// <summary>Every frame of a pinch, before its <see cref="PinchIn"/> or <see cref="PinchOut"/>.</summary>
    public event Action<Gesture>? Pinch;

    /// <summary>The fingers came closer (zoom out).</summary>
    public event Action<Gesture>? PinchIn;

    /// <summary>The fingers moved apart (zoom in).</summary>
    public event Action<Gesture>? PinchOut;

    public event Action<Gesture>? PinchEnd;

    public void Process(in PointerSample sample)
    {
        var fingers = sample.Fingers ?? [];
        UpdateRawTouches(fingers);
        var previousCount = TouchCount;
        TouchCount = fingers.Count;

        if (fingers.Count >= 2) TrackTwoFingers(fingers, sample);
        else
        {
            if (_fingerPinch) EndPinch(ref _fingerPinch, sample.Pointer, sample.Time);
            if (fingers.Count == 1) TrackOneFinger(fingers[0], previousCount, sample.Time);
            else if (previousCount > 0) Lift(sample.Pointer, sample.Time);
        }
        _previousFingers.Clear();
        _previousFingers.AddRange(fingers);
        TrackWheelAndKeys(sample);
    }

    private void TrackOneFinger(Vector2 position, int previousCount, float time)
    {
        if (previousCount == 0)
        {
            _tracking = IsOverUi?.Invoke(position) != true;
            _swiping = false;
            _longTapped = false;
            _downPosition = _lastPosition = position;
            _downTime = time;
            return;
        }
        if (!_tracking) return;
        if (!_swiping && Vector2.Distance(position, _downPosition) > SwipeThresholdPixels)
        {
            _swiping = true;
            SwipeStart?.Invoke(Make(_downPosition, time, Vector2.Zero));
        }
        if (_swiping)
        {
            if (position != _lastPosition) Swipe?.Invoke(Make(position, time, position - _lastPosition));
        }
        else if (!_longTapped && time - _downTime >= LongTapSeconds)
        {
            _longTapped = true;
            LongTapStart?.Invoke(Make(position, time, Vector2.Zero));
        }
        _lastPosition = position;
    }

    private void Lift(Vector2 pointer, float time)
    {
        if (!_tracking) return;
        _tracking = false;
        if (_swiping) SwipeEnd?.Invoke(Make(_lastPosition, time, Vector2.Zero));
        else if (!_longTapped && IsOverUi?.Invoke(pointer) != true) SimpleTap?.Invoke(Make(_lastPosition, time, Vector2.Zero));
        _swiping = false;
    }

    private void TrackTwoFingers(IReadOnlyList<Vector2> fingers, in PointerSample sample)
    {
        // A second finger ends any one-finger gesture for good: the remaining finger never pans afterwards.
        if (_tracking)
        {
            if (_swiping) SwipeEnd?.Invoke(Make(_lastPosition, sample.Time, Vector2.Zero));
            _tracking = false;
            _swiping = false;
        }
        var distance = Vector2.Distance(fingers[0], fingers[1]);
        var centre = (fingers[0] + fingers[1]) * 0.5f;
        if (!_fingerPinch)
        {
            if (_previousFingers.Count < 2 && IsOverUi?.Invoke(centre) == true) return;
            _fingerPinch = true;
            _lastFingerDistance = distance;
        }
        RaisePinch(centre, distance - _lastFingerDistance, sample.Time);
        _lastFingerDistance = distance;
    }

    private void TrackWheelAndKeys(in PointerSample sample)
    {
        if (sample.WheelNotches != 0 && !_fingerPinch && IsOverUi?.Invoke(sample.Pointer) != true)
        {
            _wheelPinch = true;
            _lastWheelTime = sample.Time;
            RaisePinch(sample.Pointer, sample.WheelNotches * WheelPinchPixels, sample.Time);
        }
        else if (_wheelPinch && sample.Time - _lastWheelTime >= WheelIdleSeconds) EndPinch(ref _wheelPinch, sample.Pointer, sample.Time);

        if (sample.ZoomKeys != 0 && !_fingerPinch)
        {
            _keyPinch = true;
            RaisePinch(sample.Pointer, sample.ZoomKeys * KeyPinchPixelsPerSecond * sample.DeltaTime, sample.Time);
        }
        else if (_keyPinch) EndPinch(ref _keyPinch, sample.Pointer, sample.Time);
    }

    /// <summary>A positive change means the fingers moved apart.</summary>
    private void RaisePinch(Vector2 centre, float change, float time)
    {
        var gesture = Make(centre, time, Vector2.Zero) with { DeltaPinch = MathF.Abs(change) };
        Pinch?.Invoke(gesture);
        if (change > 0) PinchOut?.Invoke(gesture);
        else if (change < 0) PinchIn?.Invoke(gesture);
    }

    private void EndPinch(ref bool flag, Vector2 position, float time)
    {
        flag = false;
        PinchEnd?.Invoke(Make(position, time, Vector2.Zero));
    }

    private void UpdateRawTouches(IReadOnlyList<Vector2> fingers)
    {
        _touches.Clear();
        for (var i = 0; i < fingers.Count; i++)
        {
            var phase = i >= _previousFingers.Count ? TouchPhase.Began
                : fingers[i] == _previousFingers[i] ? TouchPhase.Stationary : TouchPhase.Moved;
            _touches.Add(new RawTouch(i, fingers[i], phase));
        }
        for (var i = fingers.Count; i < _previousFingers.Count; i++) _touches.Add(new RawTouch(i, _previousFingers[i], TouchPhase.Ended));
    }

    private Gesture Make(Vector2 screen, float time, Vector2 delta) => new()
    {
        ScreenPosition = screen,
        WorldPosition = Camera?.ScreenToGroundPoint(screen) ?? Vector3.Zero,
        StartScreenPosition = _downPosition,
        DeltaPixels = delta,
        TouchCount = TouchCount,
        ActionTime = time - _downTime,
    };
}
